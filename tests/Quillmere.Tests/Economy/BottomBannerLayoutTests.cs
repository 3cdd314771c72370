/*
 * Measures the cards of the game screen's bottom banner on screen, once per window shape listed in
 * LayoutShapes.All. The test opens the game at that shape, collects the cards, then switches nodes
 * so that a single card is active at a time. After a forced layout pass it compares screen
 * rectangles: a visible part must lie within the banner's content and clear of the part to its
 * left.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Tests.Classic;
using Quillmere.Tests.Game;
using Quillmere.Tests.Layout;

namespace Quillmere.Tests.Economy;

/// <summary>
/// Every card the bottom banner shows (the other games, each doubled power-up, the note once one is taken) in every
/// window shape: its picture, words and button stand side by side inside the card, none under another.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BottomBannerLayoutTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Gives xUnit the shape names, not the shapes; the test looks its shape up again with Single,
    /// so a name used twice would throw.
    /// </summary>
    public static TheoryData<string> Shapes()
    {
        var shapes = new TheoryData<string>();
        foreach (var shape in LayoutShapes.All)
            shapes.Add(shape.Name);
        return shapes;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_card_lays_its_picture_words_and_button_side_by_side_inside_it(string shapeName)
    {
        var shape = LayoutShapes.All.Single(s => s.Name == shapeName);
        run.SetProgress(lastLevelWon: 20);
        // The resize comes before OpenGame, so the screen is built at the tested size.
        run.Host.Resize(shape.Width, shape.Height);
        run.OpenGame();
        var content = SceneManager.FindObjectsOfType<RectTransform>(includeInactive: true)
            .Single(r => r.Node.Name == "Content" && r.Node.Parent?.Name == "Bottom Banner");
        var others = content.Node.FindChild("Other Games")!;
        var offer = content.Node.FindChild("Double Offer")!;
        var choices = offer.FindChild("Choices")!;
        var completed = offer.FindChild("Completed")!;
        var cards = new List<Node> { others, completed };
        cards.AddRange(choices.Children);

        foreach (var card in cards)
        {
            // Completed and the choices both sit under the offer, so the offer is on for either.
            // For one choice, the offer, Choices and that child are on, while Other Games and
            // Completed are off.
            others.SetActive(card == others);
            offer.SetActive(card != others);
            choices.SetActive(card.Parent == choices);
            foreach (var choice in choices.Children)
                choice.SetActive(choice == card);
            completed.SetActive(card == completed);
            // No frame runs between switching the nodes and reading the bounds, so the layout is
            // forced here.
            Canvas.ForceUpdateCanvases();

            var box = content.ScreenBounds;
            var parts = card.Children.Where(c => c.ActiveSelf).Select(c => (c.Name, RectTransform.Of(c).ScreenBounds)).OrderBy(p => p.ScreenBounds.X).ToList();
            // With fewer than two parts the overlap check below would never run and the card would
            // pass untested.
            Assert.True(parts.Count >= 2, $"the {card.Name} card shows {parts.Count} parts at {shapeName}");
            for (int i = 0; i < parts.Count; i++)
            {
                var (name, bounds) = parts[i];
                Assert.True(ScreenBoxes.Inside(bounds, box), $"{card.Name}/{name} {bounds} is outside the card {box} at {shapeName}");
                if (i > 0)
                    Assert.False(ScreenBoxes.Overlap(parts[i - 1].ScreenBounds, bounds), $"{card.Name}/{name} is under {parts[i - 1].Name} at {shapeName}");
            }
        }
    }
}
