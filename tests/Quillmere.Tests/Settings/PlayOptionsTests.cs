/*
 * Follows the play options from the taps on their screen through PlayOptions to the store and to
 * the engine's statics, Motion.Reduced and Canvas.InterfaceScale. Most tests open a screen, act on
 * it, leave it and call Restart, so that what they read afterwards has to come from the store. The
 * desktop's motion preference is replaced by a delegate, and the engine statics are reset by hand
 * because they outlive a test. The rest cover the offer of calm play on home and the layout at
 * different interface scales.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.Settings;

[Collection(GameCollection.Name)]
public sealed class PlayOptionsTests : IDisposable
{
    readonly MenuRun run = new();

    /// <summary>
    /// A desktop answer of null stands for no preference, so the setting of the machine running the
    /// tests can't change a result.
    /// </summary>
    public PlayOptionsTests() => Desktop(null);

    public void Dispose()
    {
        run.Dispose();
        Desktop(null);
        // The engine keeps what the last screen handed it; the next test starts as a fresh process does.
        Motion.Reduced = false;
        Canvas.InterfaceScale = 1f;
    }

    static void Desktop(bool? reducedMotion)
    {
        // The reader is replaced before Forget, so the next question goes to the new delegate and
        // not to an answer kept from the old one.
        DesktopPreferences.ReducedMotionReader = () => reducedMotion;
        DesktopPreferences.Forget();
    }

    PlayOptionsController Open()
    {
        run.Open(PlayOptionsScene.Name);
        return run.Find<PlayOptionsController>();
    }

    /// <summary>
    /// Imitates a new process within the same one. The engine statics go back to their defaults, so
    /// a later true or 1.25 can't be left over from the earlier screen. The desktop reader stays as
    /// the test set it.
    /// </summary>
    void Restart()
    {
        run.Store.Restart();
        DesktopPreferences.Forget();
        Motion.Reduced = false;
        Canvas.InterfaceScale = 1f;
    }

    [Fact]
    public void Every_option_chosen_on_its_screen_is_kept_and_applied_after_a_restart()
    {
        MenuRun.WinLevels(0, _ => 3);
        var controller = Open();
        run.Host.TapNode(controller.symbolsToggle.Node);
        run.Host.TapNode(controller.contrastToggle.Node);
        run.Host.TapNode(controller.motionToggle.Node);
        run.Host.TapNode(controller.calmToggle.Node);
        run.Host.TapNode(controller.largerButton.Node);
        run.Host.TapNode(controller.largerButton.Node);
        // Applied at once, before anything is stored.
        Assert.True(Motion.Reduced);
        // Two taps on the larger button take the scale from 1 to 1.25.
        Assert.Equal(1.25f, Canvas.InterfaceScale);
        Assert.False(run.Store.Preferences.HasKey(PlayOptions.Key));

        // Leaving the screen is what stores the options: the key is absent just before, and the
        // choices survive the restart after.
        run.Host.PressBack();
        run.Host.Step();
        Restart();
        Assert.True(PlayOptions.PieceSymbols && PlayOptions.HighContrast && PlayOptions.ReducedMotion && PlayOptions.CalmPlay);
        // No offer was shown in this test, so switching calm play on from the options screen
        // counts as having answered it.
        Assert.True(PlayOptions.CalmPlayOffered);

        run.Open(SceneStack.MainMenuScene);
        Assert.True(Motion.Reduced);
        Assert.Equal(1.25f, Canvas.InterfaceScale);
        controller = Open();
        Assert.True(controller.symbolsToggle.IsOn && controller.contrastToggle.IsOn && controller.motionToggle.IsOn && controller.calmToggle.IsOn);
        // Percent formats differ by culture in whether a plain or a non-breaking space stands
        // before the sign, so both are removed.
        Assert.Equal("125%", controller.scaleText.Text.Replace(" ", "").Replace("\u00A0", ""));
    }

    [Fact]
    public void A_fresh_player_gets_every_option_off_at_full_size_and_leaving_untouched_writes_nothing()
    {
        var controller = Open();
        Assert.False(controller.symbolsToggle.IsOn || controller.contrastToggle.IsOn || controller.motionToggle.IsOn || controller.calmToggle.IsOn);
        Assert.Equal(1f, Canvas.InterfaceScale);
        Assert.False(PlayOptions.CalmPlayOffered);
        run.Host.PressBack();
        run.Host.Step();
        Assert.False(run.Store.Preferences.HasKey(PlayOptions.Key));
    }

    [Fact]
    public void Reduced_motion_follows_the_desktop_until_the_player_chooses()
    {
        Desktop(true);
        var controller = Open();
        Assert.True(Motion.Reduced);
        Assert.True(controller.motionToggle.IsOn);

        // The player wants the motion back, whatever the desktop says from now on.
        run.Host.TapNode(controller.motionToggle.Node);
        Assert.False(Motion.Reduced);
        run.Host.PressBack();
        run.Host.Step();
        // The desktop still asks for reduced motion after the restart, so a false here can only be
        // the player's stored choice winning over it.
        Restart();
        Desktop(true);
        Assert.False(PlayOptions.ReducedMotion);
    }

    [Theory]
    [InlineData(-1, 0, 0.8f)]
    [InlineData(+1, 20, 2f)]
    public void The_interface_scale_steps_to_its_ends_and_stops_there(int direction, int presses, float end)
    {
        var controller = Open();
        var button = direction < 0 ? controller.smallerButton : controller.largerButton;
        // A case with 0 presses still gets 3 attempts, and one with 20 gets 20. The Interactable
        // check skips the attempts left once the end is reached.
        for (int i = 0; i < Math.Max(presses, 3); i++)
            if (button.Interactable)
                run.Host.TapNode(button.Node);
        // The comparison is exact, so the steps must arrive at 0.8 or 2 without any rounding
        // drift.
        Assert.Equal(end, PlayOptions.InterfaceScale);
        Assert.Equal(end, Canvas.InterfaceScale);
        Assert.False(button.Interactable);
    }

    [Theory]
    [InlineData("{\"interfaceScale\":7}", 2f)]
    [InlineData("{\"interfaceScale\":0.1}", 0.8f)]
    [InlineData("{\"interfaceScale\":1.5,\"highContrast\":true}", 1.5f)]
    public void A_stored_scale_outside_the_range_comes_back_inside_it(string stored, float scale)
    {
        // The text goes straight into the store, past the screen, whose buttons stop at the ends.
        // On reading, 7 becomes 2 and 0.1 becomes 0.8, while 1.5 is in range and stays.
        run.Store.Preferences.SetString(PlayOptions.Key, stored);
        run.Store.Preferences.Save();
        Restart();
        Assert.Equal(scale, PlayOptions.InterfaceScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Calm_play_is_offered_once_on_home_after_the_lessons_and_kept_as_answered(bool accept)
    {
        // Levels count from 0 and WinLevels includes its argument, so TutorialLength - 1 wins
        // exactly the lessons.
        MenuRun.WinLevels(Quillmere.Game.GameBoardClassic.TutorialLength - 1, _ => 3);
        // Home, as the last lesson leads back to it.
        SceneStack.SetParameter(CalmPlayOffer.LessonsEndedParameter, "true");
        run.Open(SceneStack.MainMenuScene);
        var question = Assert.Single(SimpleDialog.Open);
        Assert.StartsWith("Play calmly?", question.title.Text);
        run.Host.TapNode((accept ? question.yesButton : question.noButton).Node);
        run.Host.Step();

        Restart();
        Assert.Equal(accept, PlayOptions.CalmPlay);
        Assert.True(PlayOptions.CalmPlayOffered);
        // The parameter is set again, so the second visit differs from the first only in the
        // stored answer. A no must silence the question just as a yes does.
        SceneStack.SetParameter(CalmPlayOffer.LessonsEndedParameter, "true");
        run.Open(SceneStack.MainMenuScene);
        Assert.Empty(SimpleDialog.Open);
    }

    [Theory]
    [InlineData(-2, true)] // home in the middle of the lessons
    [InlineData(20, false)] // home on any other visit
    public void Calm_play_is_offered_only_as_the_lessons_end(int pastLessons, bool lessonsEnded)
    {
        // Each case lacks one of the two conditions. With -2 the last lesson is still unwon
        // although the parameter is set; with 20 every lesson and 21 further levels are won, but
        // the parameter is missing.
        MenuRun.WinLevels(Quillmere.Game.GameBoardClassic.TutorialLength + pastLessons, _ => 3);
        if (lessonsEnded)
            SceneStack.SetParameter(CalmPlayOffer.LessonsEndedParameter, "true");
        run.Open(SceneStack.MainMenuScene);
        Assert.Empty(SimpleDialog.Open);
        // The offer must stay open, or a player would lose it by visiting home too early.
        Assert.False(PlayOptions.CalmPlayOffered);
    }

    /// <summary>
    /// Seven screens at three scales in a wide and a tall window make 42 cases.
    /// </summary>
    public static TheoryData<string, float, int, int> ScreensAtScales()
    {
        var data = new TheoryData<string, float, int, int>();
        string[] screens = [SceneStack.MainMenuScene, SettingsScene.Name, PlayOptionsScene.Name, Quillmere.Custom.Store.StoreScene.Name,
            Quillmere.LevelSelection.LevelSelectionScene.Name, Quillmere.Achievements.AchievementsScene.Name, Quillmere.Tutorial.HelpScreen.Name];
        foreach (var screen in screens)
            foreach (float scale in new[] { 0.8f, 1.5f, 2f })
                foreach (var (width, height) in new[] { (1920, 1080), (1080, 1920) })
                    data.Add(screen, scale, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAtScales))]
    public void At_every_interface_size_every_control_of_a_screen_stays_in_the_window(string screen, float scale, int width, int height)
    {
        MenuRun.WinLevels(8, _ => 3);
        PlayOptions.SetInterfaceScale(scale);
        run.Host.Resize(width, height);
        run.Open(screen);
        run.Host.Step(2);
        foreach (var control in Selectable.AllEnabled.Where(c => c.Navigable && c.Node.ActiveInHierarchy && c.RectTransform.Canvas != null))
        {
            // A control inside a mask is measured by the mask, since a scrolled list may rightly
            // hold rows beyond the window's edge. The check below allows one pixel for rounding.
            var bounds = (control.Node.GetComponentInParent<RectMask>()?.RectTransform ?? control.RectTransform).ScreenBounds;
            Assert.True(bounds.X >= -1 && bounds.Y >= -1 && bounds.XMax <= width + 1 && bounds.YMax <= height + 1,
                $"{control.Node.Name} on {screen} at {scale:P0} in {width}x{height} lies at {bounds}");
        }
        // It gives way only as far as it must, and never below the design size.
        var canvas = run.Node("Canvas").GetRequiredComponent<Canvas>();
        // At 1.5 the canvas may use anything from 1 to 1.5. At 0.8 both bounds are 0.8, so no
        // change is allowed.
        Assert.InRange(canvas.UsedInterfaceScale, Math.Min(1f, scale), scale);
    }

    /// <summary>
    /// The range check above would accept a canvas that fell back to 1 here; this test demands the
    /// full 2.
    /// </summary>
    [Fact]
    public void The_play_options_screen_and_the_board_keep_twice_the_size_in_a_wide_window()
    {
        PlayOptions.SetInterfaceScale(2f);
        run.Host.Resize(1920, 1080);
        run.Open(PlayOptionsScene.Name);
        Assert.Equal(2f, run.Node("Canvas").GetRequiredComponent<Canvas>().UsedInterfaceScale);
    }
}
