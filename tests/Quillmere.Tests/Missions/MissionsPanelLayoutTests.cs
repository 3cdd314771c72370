/*
 * Opens the daily missions over a running game screen and measures what is drawn. The constructor
 * brings every test to that screen, and OpenMissions shows the dialog and waits for its layout.
 * Window size, language and stored missions are the inputs; bounds, font size and visible buttons
 * are the results. Language and stored missions are set before the dialog opens, while the window
 * is resized after it, so the open panel has to adapt.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Services.Ads;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Layout;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.Missions;

/// <summary>
/// The missions panel over a game screen whose advert strip shows: it stays clear of the strip in every window
/// shape, its Next and the keyboard ring around it included; and every mission that names items says so in every
/// language with the items drawn large enough to make out.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MissionsPanelLayoutTests : IDisposable
{
    /// <summary>The ring is drawn this many window pixels outside the focused control.</summary>
    const float RingReach = 12f;
    /// <summary>
    /// Compared with the rendered font size times the sprite scale, so a text shrunk to fit its
    /// card shrinks its pictures too.
    /// </summary>
    const float SmallestItemPicture = 48f;

    readonly MenuRun run = new();

    public MissionsPanelLayoutTests()
    {
        // Wins the levels up to and including index Count, one beyond the last tutorial level.
        MenuRun.WinLevels(Quillmere.Tutorial.TutorialLevels.Count, _ => 3);
        run.Open(GameScene.Name);
        run.Host.AdvanceSeconds(1.5f);
    }

    public void Dispose() => run.Dispose();

    DailyMissionsCanvas OpenMissions()
    {
        SceneManager.FindObjectOfType<MissionsManager>()!.ShowDailyMissionDialog();
        // The dialog has to be built and laid out before its bounds or texts are read.
        run.Host.Step(2);
        return SceneManager.FindObjectOfType<DailyMissionsCanvas>()!;
    }

    public static TheoryData<string> Shapes => [.. LayoutShapes.All.Select(shape => shape.Name)];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_panel_and_the_ring_around_Next_stay_above_the_advert_strip(string shapeName)
    {
        var shape = LayoutShapes.All.Single(s => s.Name == shapeName);
        var cards = HouseAdCards.Build(run.Services.Ads);
        cards.ShowBanner();
        var missions = OpenMissions();
        run.Host.Resize(shape.Width, shape.Height);
        run.Host.Step(2);

        // Y grows downwards, so this is the strip's upper edge and everything above it has a
        // smaller Y. With a strip at 1180, Next may reach down to 1168 at most, leaving 12 for the
        // ring.
        float strip = RectTransform.Of(cards.Node.Find("Banner")!).ScreenBounds.Y;
        var panel = RectTransform.Of(missions.Node.Find("Room/Row/Panel")!).ScreenBounds;
        var next = missions.nextButton.RectTransform.ScreenBounds;
        Assert.True(panel.YMax <= strip, $"the panel reaches {panel.YMax}, the strip starts at {strip}");
        Assert.True(next.YMax + RingReach <= strip, $"Next's ring reaches {next.YMax + RingReach}, the strip starts at {strip}");
        Assert.True(next.Y - RingReach >= 0 && next.X >= 0 && next.XMax <= shape.Width, $"Next at {next} leaves the window");
        Assert.True(next.XMax + RingReach <= panel.XMax && next.YMax + RingReach <= panel.YMax, $"Next's ring around {next} runs past the panel {panel}");
        // The ring surrounds the focused control, so the margins above matter only if Next really
        // holds the focus.
        Assert.Equal(missions.nextButton, KeyboardFocus.Focused);
    }

    public static TheoryData<string> Languages => [.. LayoutShapes.Languages];

    // Every mission of the shipped lists that asks for items, on a card of the narrowest panel a window gives.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_mission_naming_items_fits_its_card_with_the_items_drawn_large(string language)
    {
        GameLanguages.Select(language);
        var missions = OpenMissions();
        run.Host.Resize(420, 1050);
        run.Host.Step(2);
        var card = missions.easyMissionPanel;
        var tiers = MissionTiers.Shipped!;
        var named = tiers.easy.Missions.Concat(tiers.normal.Missions).Concat(tiers.hard.Missions).Where(m => m.WinWith.Length > 0).ToList();
        // Without a mission that names items the loop would check nothing and still pass.
        Assert.NotEmpty(named);
        foreach (var mission in named)
        {
            mission.Reset();
            card.SetupPanel(mission, 20);
            // One card is reused for all missions, so a step is needed for the new text to be laid
            // out before it is measured.
            run.Host.Step();
            var text = card.missionDescriptionI18N;
            Assert.Contains("<sprite", text.Text);
            Assert.False(text.IsCut, $"{mission.id} in {language} is cut: {text.Text}");
            // For example, a font of 32 with a scale of 1.5 gives exactly 48 and passes.
            Assert.True(text.RenderedFontSize * text.SpriteScale >= SmallestItemPicture,
                $"{mission.id} in {language} draws its items {text.RenderedFontSize * text.SpriteScale} units tall");
            // Each named item must have its own button on the card, and that button must be
            // switched on.
            Assert.Equal(mission.WinWith.Length, mission.WinWith.Count(kind => card.GetCustomButton(kind)!.Node.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_line_on_where_looks_come_from_shows_while_a_mission_names_one(bool namesLooks)
    {
        if (namesLooks)
            Support.StoredMissions.Set(("2_levels_to_won", "0"), ("win_with_random_background_3X", "skin9::1"), ("10_levels_to_won", "0"));
        else
            Support.StoredMissions.Quiet();
        var missions = OpenMissions();
        Assert.Equal(namesLooks, missions.looksFrom!.IsActiveAndEnabled);
        // The mission naming a background is stored second, so its button is looked for on the
        // normal panel.
        Assert.Equal(namesLooks, missions.normalMissionPanel.backgroundButton.Node.ActiveInHierarchy);
    }
}
