/*
 * Builds yes/no questions and one-button messages with SimpleDialog's two factory methods and
 * checks which action runs, who gets the back key and how the panel is laid out. Chosen answers
 * are recorded in ran, and back presses that get past the dialogs in screenBackPresses. The
 * constructor starts the session and the host, loads the texts and sets up a screen with a back
 * button before a dialog is shown. Clicks go straight to a button, while back presses go through
 * the platform and need a step, as do the layout checks.
 */
using System.Globalization;
using Quillmere.Engine;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class SimpleDialogTests : IDisposable
{
    /// <summary>
    /// Holds the texts these tests show. The side-by-side test swaps the "no" entry by plain text
    /// replacement, so its spelling and spacing must stay exactly as they are, or Replace finds
    /// nothing and the long answer is never tested.
    /// </summary>
    const string English = """
        {"code":"en","name":"English","tables":{"Game Text Table":{
        "no_solution":"No way forward from here.","confirm_analytics_deletion":"Delete it all?",
        "yes":"Yes","no":"No","ok":"OK"}}}
        """;

    static readonly PointerEvent Click = new();

    readonly HeadlessHost host = new();
    /// <summary>
    /// Back presses and window sizes are fed in through this platform, while host runs the frames
    /// that act on them.
    /// </summary>
    readonly HeadlessPlatform platform = new();
    readonly List<string> ran = [];
    int screenBackPresses;

    public SimpleDialogTests()
    {
        GameSession.StartNew();
        GameHost.Start(platform);
        LocalizationSettings.Initialize([LocaleFiles.Parse(English, "en")], CultureInfo.InvariantCulture, null);
        // Stands for the screen under the dialogs: its counter rises only when a back press was
        // not taken by a dialog.
        var back = new Node("Back");
        back.AddComponent<Button>().Clicked += () => screenBackPresses++;
        back.AddComponent<BackButton>();
        host.Step();
    }

    public void Dispose()
    {
        GameHost.Stop();
        host.Dispose();
    }

    SimpleDialog Question() =>
        SimpleDialog.ShowDialog(SimpleDialogTemplate.Build, "confirm_analytics_deletion", () => ran.Add("yes"), () => ran.Add("no"))!;

    SimpleDialog Message() => SimpleDialog.ShowMessage(SimpleDialogTemplate.Build, "no_solution", () => ran.Add("ok"))!;

    void PressBack()
    {
        platform.Input.PressBack();
        host.Step();
    }

    [Theory]
    [InlineData(true, "yes")]
    [InlineData(false, "no")]
    public void AQuestionRunsTheAnswerChosenAndCloses(bool yes, string expected)
    {
        var dialog = Question();
        Assert.True(dialog.yesButton.Node.ActiveSelf);
        Assert.True(dialog.noButton.Node.ActiveSelf);
        Assert.False(dialog.okButton.Node.ActiveSelf);
        Assert.Equal("Delete it all?", dialog.title.Text);

        (yes ? dialog.yesButton : dialog.noButton).OnPointerClick(Click);
        (yes ? dialog.yesButton : dialog.noButton).OnPointerClick(Click);
        host.Step();
        // The chosen button was clicked twice before the step, yet ran holds one entry: a dialog
        // already answered ignores further clicks.
        Assert.Equal([expected], ran);
        Assert.Empty(SceneManager.FindObjectsOfType<SimpleDialog>(includeInactive: true));
    }

    [Fact]
    public void AMessageShowsOnlyOkAndRunsItsAction()
    {
        var dialog = Message();
        Assert.False(dialog.yesButton.Node.ActiveSelf);
        Assert.True(dialog.okButton.Node.ActiveSelf);
        Assert.Equal("No way forward from here.", dialog.title.Text);
        dialog.okButton.OnPointerClick(Click);
        Assert.Equal(["ok"], ran);
    }

    [Fact]
    public void TheBackKeyClosesTheNewestDialogAsNoAndLeavesTheScreenAlone()
    {
        // The question opens first, so the message lies on top. Three presses then go to the
        // message, to the question as "no", and at last to the screen, whose counter stays 0 until
        // the third.
        Question();
        Message();
        PressBack();
        Assert.Empty(ran); // the message closed without its ok action
        Assert.Single(SimpleDialog.Open);
        Assert.Equal(0, screenBackPresses);

        PressBack();
        Assert.Equal(["no"], ran);
        Assert.Equal(0, screenBackPresses);

        PressBack();
        Assert.Equal(1, screenBackPresses);
    }

    [Fact]
    public void AnAbsentActionIsSkippedAndTheDialogStillCloses()
    {
        var dialog = SimpleDialog.ShowDialog(SimpleDialogTemplate.Build, "confirm_analytics_deletion", null, null)!;
        dialog.DoYesAction();
        host.Step();
        Assert.Empty(SimpleDialog.Open);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void AnUntranslatedTitleCanBeSetAsItIs()
    {
        var dialog = Message();
        dialog.SetTitle("Level 12");
        // Loading the texts again would put a translated title back. "Level 12" survives only if
        // SetTitle cut the title loose from its key.
        LocalizationSettings.Initialize([LocaleFiles.Parse(English, "en")], CultureInfo.InvariantCulture, null);
        Assert.Equal("Level 12", dialog.title.Text);
    }

    // The headless device measures a character at half the size: "Yes" and "No" fit the least button, the long
    // answer is wider than the panel.
    [Theory]
    [InlineData("No", false)]
    [InlineData("No, not now, and please never ask me again", true)]
    public void Yes_and_no_stand_side_by_side_while_their_words_fit_and_one_over_the_other_when_not(string no, bool stacked)
    {
        // The texts are replaced before the dialog is built, so that its buttons are captioned and
        // measured with the answer under test.
        LocalizationSettings.Initialize([LocaleFiles.Parse(English.Replace("\"no\":\"No\"", $"\"no\":\"{no}\""), "en")], CultureInfo.InvariantCulture, null);
        var dialog = Question();
        host.Step();

        var yes = dialog.yesButton.RectTransform.ScreenBounds;
        var noBounds = dialog.noButton.RectTransform.ScreenBounds;
        var panel = RectTransform.Of(dialog.panel!).ScreenBounds;
        // Tops more than one unit apart count as stacked, which leaves room for rounding when the
        // buttons share a row.
        Assert.Equal(stacked, MathF.Abs(yes.Y - noBounds.Y) > 1);
        // Y grows downwards, so "no" must stand either left of "yes" or above it. The reverse
        // order would fail here even without an overlap.
        Assert.True(noBounds.XMax <= yes.X + 0.5f || noBounds.YMax <= yes.Y + 0.5f, "the buttons overlap");
        foreach (var button in new[] { yes, noBounds })
            Assert.True(panel.Contains(button.Min) && panel.Contains(button.Max), "a button leaves its panel");
        var caption = dialog.noButton.Node.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(no, caption.Text);
        // Equal sizes mean that the long answer got room by stacking the buttons and not by
        // shrinking its letters.
        Assert.Equal(caption.FontSize, caption.RenderedFontSize);
        Assert.False(caption.IsCut);
    }

    // Twenty times "Delete it all?": about ten lines of the question at the headless device's measures.
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1000, 400, true)]
    public void A_long_question_stands_beside_its_buttons_in_a_short_window_and_over_them_in_a_tall_one(int width, int height, bool beside)
    {
        // MinimumScale is static, so it is kept here and put back in the finally block. Without
        // that, a failed check would leave the changed scale to later tests.
        float legible = Canvas.MinimumScale;
        Canvas.MinimumScale = Quillmere.UiKit.UiLook.LegibleScale;
        try
        {
            platform.Window.Resize(width, height);
            var dialog = Question();
            // Twenty copies of 14 characters with 19 spaces between them make 299 characters.
            dialog.SetTitle(string.Join(" ", Enumerable.Repeat("Delete it all?", 20)));
            host.Step(2);

            Assert.Equal(beside, dialog.panel!.GetComponent<Quillmere.UiKit.BlocksFit>()!.SideBySide);
            var panel = RectTransform.Of(dialog.panel).ScreenBounds;
            Assert.True(panel.X >= 0 && panel.Y >= 0 && panel.XMax <= width && panel.YMax <= height, $"the panel {panel} leaves the window");
            var words = dialog.title.RectTransform.ScreenBounds;
            foreach (var button in new[] { dialog.yesButton, dialog.noButton })
            {
                var bounds = button.RectTransform.ScreenBounds;
                // Beside, both buttons start at or after the right edge of the words; otherwise
                // both start at or below their bottom edge.
                Assert.True(beside ? bounds.X >= words.XMax : bounds.Y >= words.YMax, "a button stands over the question");
            }
            Assert.False(dialog.title.IsCut);
        }
        finally
        {
            Canvas.MinimumScale = legible;
        }
    }
}
