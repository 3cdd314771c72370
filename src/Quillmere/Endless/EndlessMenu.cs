using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.Endless;

/// <summary>
/// The endless screen's controller: letters and digits typed anywhere on the screen fill the code field
/// (Backspace takes one back, Ctrl+V or the paste button pastes), and a step's button or the code's button
/// opens the board on the game screen.
/// </summary>
public sealed class EndlessMenu : Component
{
    public const string BadCodeKey = "endless_bad_code";
    public const string LastKey = "endless_last";
    const string Placeholder = "___-___-___";

    public required SceneStack sceneStack;
    public required TextLabel typedText;
    public required TextLabel statusText;
    public required TextLabel lastText;

    readonly System.Text.StringBuilder typed = new(LevelCode.Length);

    public string Typed => typed.ToString();

    protected override void Start()
    {
        ShowTyped();
        var data = EndlessPersistence.data;
        if (data.bests.Length > 0 && data.bests[^1] is { } last)
            lastText.Node.AddComponent<LocalizedText>().Show(LastKey, ("code", last.code), ("moves", last.moves), ("stars", last.stars));
    }

    protected override void Update()
    {
        if (ModalLayer.AnyOpen)
            return;
        if (Keyboard.WasPressed(Key.V, KeyModifiers.Control))
            Paste();
        for (var key = Key.A; key <= Key.Z; key++)
            if (Typing(key))
                Type((char)('A' + (key - Key.A)));
        for (var key = Key.D0; key <= Key.D9; key++)
            if (Typing(key))
                Type((char)('0' + (key - Key.D0)));
        if (Keyboard.WasPressed(Key.Backspace) && typed.Length > 0)
        {
            typed.Length--;
            ShowTyped();
        }
    }

    static bool Typing(Key key) => Keyboard.WasPressed(key, KeyModifiers.None) || Keyboard.WasPressed(key, KeyModifiers.Shift);

    /// <summary>Adds one character to the code field; what cannot be in a code is left out.</summary>
    public void Type(char c)
    {
        c = LevelCode.Normalise(c);
        if (typed.Length < LevelCode.Length && LevelCode.Alphabet.Contains(c))
            typed.Append(c);
        Status().Stop();
        statusText.Text = "";
        ShowTyped();
    }

    /// <summary>Replaces the field with the code on the clipboard.</summary>
    public void Paste()
    {
        typed.Clear();
        foreach (char c in Platform.Window.ClipboardText)
            if (LevelCode.Alphabet.Contains(LevelCode.Normalise(c)))
                Type(c);
        ShowTyped();
    }

    public void PlayTyped()
    {
        if (LevelCode.Parse(typed.ToString()) is { } code)
            Play(code);
        else
            Status().Show(BadCodeKey);
    }

    LocalizedText Status() => statusText.Node.GetComponent<LocalizedText>() ?? statusText.Node.AddComponent<LocalizedText>();

    /// <summary>A new board of the step, from a seed drawn now.</summary>
    public void PlayNewBoard(int step) => Play(new LevelCode(step, Random.Shared.NextInt64(1, LevelCode.MaxSeed + 1)));

    public void Play(LevelCode code)
    {
        EndlessPersistence.data.step = code.Step;
        EndlessPersistence.SaveData();
        GameBoardEndless.SetCodeToPlay(code);
        sceneStack.LoadScene(EndlessGameScene.Name);
    }

    void ShowTyped()
    {
        var shown = new System.Text.StringBuilder(Placeholder);
        for (int i = 0, at = 0; i < typed.Length; i++, at++)
        {
            if (shown[at] == '-')
                at++;
            shown[at] = typed[i];
        }
        typedText.Text = shown.ToString();
    }
}
