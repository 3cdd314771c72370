/*
 * Builds the consent screen in code, from the back to the front: camera, canvas, background, then
 * the title and the panel inside a safe area. The panel stays hidden until AskAnalyticsConsent,
 * added last, finds that no answer is stored and shows it. The accept and refuse buttons call that
 * component, which stores the answer and leaves the scene.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;

namespace Quillmere.Services;

/// <summary>
/// The "consent" screen of a first start: the title over the game's background and a panel asking whether
/// anonymous play data may be collected, with accept and refuse. Later starts pass straight through.
/// </summary>
public static class ConsentScene
{
    public const string Name = "consent";

    public static void Build(Scene scene)
    {
        var camera = new Node("Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#1E2A5A");

        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var background = new Node("Background", canvas);
        RectTransform.Of(background).Stretch();
        // Stretched to fill the canvas, even if that distorts the picture, so no bare edges show
        // at other window shapes.
        EconomyUi.Image(background, ArtLoader.Sprite(ArtCatalog.Background("default"), 100), Color.White).PreserveAspect = false;
        // A sibling of the background, so the safe area limits the title and panel while the
        // picture still reaches the edges.
        var safe = new Node("Safe Area", canvas);
        RectTransform.Of(safe).Stretch();
        safe.AddComponent<SafeArea>();
        EconomyUi.Label(safe, "Title", 120, Color.White, new Vector2(0.5f, 1), new Vector2(0, -340), new Vector2(960, 180)).Text = "Quillmere";

        var panel = EconomyUi.Box(safe, "Consent Panel", new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(936, 1000));
        EconomyUi.Panel(panel, EconomyUi.PanelColor);
        EconomyUi.Icon(panel, "settings", new Vector2(0, -150), 150, new Vector2(0.5f, 1));
        EconomyUi.Text(panel, "consent_title", 64, Color.White, new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(800, 110));
        EconomyUi.Text(panel, "consent_text", 40, EconomyUi.SoftText, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(780, 330), display: false);
        var accept = EconomyUi.Button(panel, "Accept", "button_primary", Color.White, new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(640, 150));
        EconomyUi.Text(accept.Node, "consent_accept", 56, EconomyUi.PrimaryText, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(600, 120));
        var refuse = EconomyUi.Button(panel, "Refuse", "button_secondary", EconomyUi.Secondary, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(640, 120));
        EconomyUi.Text(refuse.Node, "consent_refuse", 48, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(600, 100));
        // Hidden by default, so a later start that passes straight through does not show the
        // question.
        panel.SetActive(false);

        // The panel is handed over in the initializer, so it is already set when the component's
        // Start runs and may have to show it.
        var ask = canvas.AddComponent(new AskAnalyticsConsent { consentPanel = panel });
        accept.Clicked += ask.ConsentGived;
        refuse.Clicked += ask.ConsentRejected;
    }
}
