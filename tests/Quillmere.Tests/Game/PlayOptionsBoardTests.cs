/*
 * Checks that the play options change the look and pace of a real board, both when set before it
 * opens and when switched during play. OpenWith stores progress and the chosen piece set, then
 * opens the game, so the board is built with that set. Changes made later get one frame to show,
 * with no rebuild. Pieces is read afresh from the tubes on each use.
 */
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Tweening;
using Quillmere.Game.Board;
using Quillmere.Settings;
using Quillmere.Tests.Classic;

namespace Quillmere.Tests.Game;

/// <summary>The play options on the board: symbols on every piece of every set, high-contrast outlines, less motion.</summary>
[Collection(GameCollection.Name)]
public sealed class PlayOptionsBoardTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose()
    {
        run.Dispose();
        // Motion.Reduced is static and would slow or still the boards of later tests if left on.
        Motion.Reduced = false;
    }

    IEnumerable<BoardPiece> Pieces => run.Board.Boxes.SelectMany(box => box.Pieces);

    void OpenWith(string set)
    {
        run.SetProgress(lastLevelWon: 30);
        // The set is given before it is selected, and both come before the game opens and builds
        // its pieces.
        CustomPersistence.data!.GivePiece(set);
        CustomPersistence.data.SelectPiece(set);
        run.OpenGame();
    }

    /// <summary>
    /// Read from the catalogue, so a set added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> SetsSold() => [.. CustomCatalogue.Pieces.collections.Select(set => set.Id)];

    [Theory]
    [MemberData(nameof(SetsSold))]
    public void Asked_for_symbols_show_on_every_piece_one_symbol_a_look_and_go_at_once_when_turned_off(string id)
    {
        PlayOptions.SetPieceSymbols(true);
        OpenWith(id);
        var set = CustomCatalogue.Pieces.collections.Single(s => s.Id == id);
        // Pieces that share a picture are one look; the texture path tells the looks apart.
        var looks = Pieces.GroupBy(piece => piece.image!.Sprite!.Texture.Path).ToList();
        Assert.True(looks.Count >= 3);
        foreach (var look in looks)
        {
            var marks = look.Select(piece => piece.mark).ToList();
            if (set.carriesSymbols)
            {
                // The set's own pictures are its symbols.
                Assert.All(marks, Assert.Null);
                continue;
            }
            Assert.All(marks, mark => Assert.True(mark != null && mark.Node.ActiveInHierarchy && mark.Sprite != null));
            // One symbol within a look here, and as many symbols as looks further down: together
            // they pair each look with a symbol of its own.
            Assert.Single(marks.Select(mark => mark!.Sprite!.Texture.Path).Distinct());
        }
        if (set.carriesSymbols)
            return;
        Assert.Equal(looks.Count, looks.Select(look => look.First().mark!.Sprite!.Texture.Path).Distinct().Count());

        PlayOptions.SetPieceSymbols(false);
        run.Host.Step();
        Assert.All(Pieces, piece => Assert.False(piece.mark!.Node.ActiveInHierarchy));
    }

    [Fact]
    public void High_contrast_outlines_every_tube_and_piece_at_once_and_fits_each_tube()
    {
        OpenWith(CustomData.DefaultId);
        // The outline objects exist from the start and are only hidden, so the option has to
        // switch them on.
        Assert.All(Pieces, piece => Assert.False(piece.contrast!.Node.ActiveInHierarchy));

        PlayOptions.SetHighContrast(true);
        run.Host.Step();
        Assert.All(Pieces, piece => Assert.True(piece.contrast!.Node.ActiveInHierarchy));
        foreach (var box in run.Board.Boxes)
        {
            var outline = box.background!.Node.Find("Contrast")!.GetRequiredComponent<SpriteRenderer>();
            Assert.True(outline.Node.ActiveInHierarchy);
            // The outline takes its size from the glass of its own tube, so a tube of another
            // height still fits.
            Assert.Equal(box.background.Size, outline.Size);
            Assert.EndsWith(ArtCatalog.TubeContrast, outline.Sprite!.Texture.Path);
        }
    }

    [Fact]
    public void With_reduced_motion_a_lifted_run_does_not_sway_and_a_move_lands_in_half_the_time()
    {
        OpenWith(CustomData.DefaultId);
        var (from, to) = Support.AuthoredSteps.Of(run.Board.CurrentLevel!).First();
        // Read before the option is set, as the same call gives the shorter time afterwards.
        float normal = run.Board.Boxes[from].TimeToSelect();

        PlayOptions.SetReducedMotion(true);
        Assert.Equal(normal * Motion.ReducedPace, run.Board.Boxes[from].TimeToSelect(), 4);
        run.Board.Select(from);
        // The last piece in the list is the top one, which is in the run that gets lifted.
        var lifted = run.Board.Boxes[from].Pieces[^1];
        // The first second lets the lift itself finish; only then must the piece hold still for
        // the next 1.5 s.
        run.Host.AdvanceSeconds(1f);
        var inner = lifted.floatingParent!.Node;
        var rest = (inner.LocalPosition, inner.LocalRotation);
        run.Host.AdvanceSeconds(1.5f);
        Assert.Equal(rest, (inner.LocalPosition, inner.LocalRotation));
        run.Board.Select(to);
        run.Host.AdvanceSeconds(1f);
        Assert.Equal(1, run.Board.MovesCount);
    }
}
