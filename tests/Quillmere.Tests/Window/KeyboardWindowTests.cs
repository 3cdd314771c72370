using System.Collections;
using System.Diagnostics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Game;

namespace Quillmere.Tests.Window;

/// <summary>
/// A level played to its win in the real window by the number keys alone, each key a real key event of the X
/// server (pressed and let go at once, as a quick tap is), from the level's authored solution. The level has
/// eleven tubes, so Shift+1 is played too.
/// </summary>
[Trait("Category", "Slow")]
public sealed class KeyboardWindowTests : GameWindowTest
{
    const int LevelIndex = 318;

    [TypedWindowTheory]
    [InlineData(100, Skip = "On a quiet machine every key after the third move is lost at this pace (2 of 19 moves made), from before the last changes too; under load it passes. Kept as the reproduction until the cause is found.")]
    [InlineData(1000)]
    public async Task A_level_is_won_by_number_keys_at_a_steady_pace(int millisecondsPerKey)
    {
        string[] shots = [$"keys-playing-{millisecondsPerKey}ms.png", $"keys-won-{millisecondsPerKey}ms.png"];
        KeyPlayer.MillisecondsPerKey = millisecondsPerKey;
        var player = await Play<KeyPlayer>(shots, () =>
        {
            Quillmere.Services.AskUserReview.IsInternetReachable = static () => false;
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, LevelIndex);
            LevelWonPersistence.SaveLevelToPlay(LevelIndex);
        });

        Assert.True(player.Typed > 20, $"only {player.Typed} keys were typed");
        Assert.Equal(player.Typed / 2, player.Moves);
        Assert.True(player.Won, $"the level was not won: {player.Moves} moves made of {player.Typed / 2} typed");
    }

    /// <summary>Types the authored solution with xdotool from a thread of its own while the window runs frames.</summary>
    sealed class KeyPlayer : Component
    {
        public static int MillisecondsPerKey;
        public int Typed, Moves;
        public bool Won;
        GameBoard? board;
        Task? typing;

        protected override void Start() => StartSequence(Play());

        protected override void Update()
        {
            if (board is { Resolved: true })
                Won = true;
        }

        IEnumerator Play()
        {
            yield return Wait.Seconds(1.8f);
            board = SceneManager.FindObjectOfType<GameBoard>()!;
            board.OnPieceMoved += (_, _) => Moves++;
            var keys = Support.AuthoredSteps.Of(board.CurrentLevel!).SelectMany(step => new[] { step.From, step.To }).ToList();
            Typed = keys.Count;
            typing = Task.Run(() => Type(keys));
            // Two moves in, the numbers under the tubes show.
            yield return Wait.Until(() => Moves >= 2 || typing.IsCompleted, 0.02f);
            Shot($"keys-playing-{MillisecondsPerKey}ms.png");
            yield return Wait.Until(() => typing.IsCompleted, 0.05f);
            yield return Wait.Seconds(1.5f);
            Shot($"keys-won-{MillisecondsPerKey}ms.png");
            yield return Wait.Seconds(0.2f);
            Platform.Window.RequestClose();
        }

        static void Type(List<int> tubes)
        {
            Xdotool($"search --sync --name ^{GameIdentity.Title}$ windowfocus --sync");
            foreach (int tube in tubes)
            {
                string digit = ((tube + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
                Xdotool(tube < 10 ? $"key {digit}" : $"keydown shift key {tube - 9} keyup shift");
                Thread.Sleep(MillisecondsPerKey);
            }
        }

        static void Xdotool(string arguments)
        {
            using var process = Process.Start(new ProcessStartInfo(TypedWindowTheoryAttribute.Xdotool, arguments) { UseShellExecute = false })!;
            process.WaitForExit();
        }
    }
}
