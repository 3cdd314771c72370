using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.UI;
using Quillmere.UiKit;

namespace Quillmere.Shell;

/// <summary>
/// Shown instead of the game when a file it cannot play without is missing or damaged: names the file and asks
/// for a reinstall, and its one button (or the back key) closes the window. Nothing is read or written meanwhile.
/// </summary>
public static class InstallErrorScene
{
    public const string Name = "install error";

    static readonly Vector2 PanelSize = new(936, 760);
    static readonly Vector2 ButtonSize = new(744, 168);

    /// <summary>The file that stops the game, as a path under the assets folder; empty when the fault names no file.</summary>
    public static string File
    {
        get => GameSession.Of<Fault>().file;
        set => GameSession.Of<Fault>().file = value;
    }

    // What stopped this run.
    sealed class Fault
    {
        public string file = "";
    }

    public static void Build(Scene scene)
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        new Node("Main Camera").AddComponent<Camera>().BackgroundColor = UiLook.BackgroundTop;
        UiWidgets.Fill(canvas, UiLook.BackgroundTop);
        var panel = UiWidgets.Panel(canvas, "Install Error Panel", PanelSize, "install_error_title", titleInset: 72);

        var body = UiWidgets.Label(panel, "Body", UiLook.BodySize, UiLook.MutedText);
        body.Wrap = true;
        body.LineSpacing = 1.15f;
        body.VerticalAlignment = VerticalAlignment.Top;
        var text = body.Node.AddComponent<LocalizedText>();
        if (File.Length > 0)
            text.Show("install_error_text", "file", File);
        else
            text.Show("install_error_unknown", "file", Log.FilePath);
        RectTransform.Of(body.Node).Place(new Vector2(0.5f, 1f), new Vector2(0, -216), new Vector2(PanelSize.X - 144, 300));

        var quit = UiWidgets.Button(panel, "Quit", "button_primary", out var caption);
        caption.Node.AddComponent<LocalizedText>().Show("install_error_quit");
        RectTransform.Of(quit.Node).Place(new Vector2(0.5f, 0f), new Vector2(0, 72), ButtonSize, new Vector2(0.5f, 0f));
        quit.Clicked += Close;
        canvas.AddComponent<ExitGame>();
        KeyboardFocus.Focus(quit);
    }

    static void Close()
    {
        if (Platform.IsStarted)
            Platform.Window.RequestClose();
    }
}
