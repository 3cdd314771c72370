using Quillmere.Sound;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Services;
using Quillmere.UiKit;

namespace Quillmere.Shell;

/// <summary>
/// The first screen of a run: starts the services and the trusted date, then, once the texts are loaded, asks
/// for analytics consent on the first run or passes straight on to the home screen.
/// </summary>
public static class StartUpScene
{
    public const string Name = "consent";

    static readonly Vector2 PanelSize = new(936, 1040);
    static readonly Vector2 ButtonSize = new(744, 168);

    public static void Build(Scene scene)
    {
        var (canvas, _) = UiWidgets.Screen();
        GameServices.Start();
        GameMusic.Attach();

        var panel = ConsentPanel(canvas, out var accept, out var reject);
        panel.SetActive(false);

        var consentNode = new Node("Consent");
        consentNode.SetActive(false);
        var consent = consentNode.AddComponent<AskAnalyticsConsent>();
        consent.consentPanel = panel;
        consent.levelToLoadName = SceneStack.MainMenuScene;
        accept.Clicked += consent.ConsentGived;
        reject.Clicked += consent.ConsentRejected;
        // A question: Enter at once, or the back key, gives its safe answer.
        UiWidgets.HoldBackKey(panel, consent.ConsentRejected, first: reject);

        new Node("Languages").AddComponent(new ActivateWhenLanguagesReady { content = consentNode });
        UiWidgets.AddClickSounds(canvas);
    }

    static Node ConsentPanel(Node canvas, out Button accept, out Button reject)
    {
        var panel = UiWidgets.Panel(canvas, "Consent Panel", PanelSize, "consent_title", titleInset: 72);

        var body = UiWidgets.Text(panel, "Body", "consent_text", UiLook.BodySize, UiLook.MutedText);
        body.Wrap = true;
        body.LineSpacing = 1.15f;
        RectTransform.Of(body.Node).Place(new Vector2(0.5f, 1f), new Vector2(0, -216), new Vector2(PanelSize.X - 144, 400));

        accept = UiWidgets.Button(panel, "Accept", "button_primary", out var acceptCaption);
        acceptCaption.Node.AddComponent<LocalizedText>().Show("consent_accept");
        // Measured from the panel's bottom: Reject fills 72 to 240 and Accept starts at 240, so a
        // taller ButtonSize needs this offset raised too.
        RectTransform.Of(accept.Node).Place(new Vector2(0.5f, 0f), new Vector2(0, 240), ButtonSize, new Vector2(0.5f, 0f));

        reject = UiWidgets.Button(panel, "Reject", "button_secondary", out var rejectCaption, UiLook.BodySize);
        rejectCaption.Node.AddComponent<LocalizedText>().Show("consent_reject");
        RectTransform.Of(reject.Node).Place(new Vector2(0.5f, 0f), new Vector2(0, 72), ButtonSize, new Vector2(0.5f, 0f));
        return panel;
    }
}
