using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Puzzle;
using Quillmere.Shell;
using Quillmere.Sound;

namespace Quillmere.Game;

/// <summary>
/// Plays the classic catalogue on the game screen: the level to play from the records, and after a win the
/// result recorded and the next level built.
/// </summary>
public sealed class ClassicLevelPlayer : Component, GameWinning
{
    const float PauseAfterWin = 1.6f;

    public required GameBoard board;
    public TextLabel? levelLabel;
    public Engine.Audio.AudioClip? winSound;
    /// <summary>Played over the board when a level is won.</summary>
    public Action? celebrate;

    readonly LocalizedString levelTitle = new(LocalizedText.GameTextTable, "level_number");
    int levelIndex;
    bool won;
    bool titleShown;

    /// <summary>The catalogue index of the level on screen.</summary>
    public int LevelIndex => levelIndex;

    protected override void Awake() => board.gameFlow = this;

    protected override void OnDestroy() => levelTitle.StringChanged -= ShowTitle;

    protected override void Start() => BuildLevelToPlay();

    void ShowTitle(string text)
    {
        if (levelLabel != null)
            levelLabel.Text = text;
    }

    void BuildLevelToPlay()
    {
        int count = ClassicCatalogue.Count;
        int index = LevelWonPersistence.GetLevelToPlay(count - 1);
        // A level the pieces cannot draw is skipped with its error, so the catalogue stays playable.
        for (int tries = 0; tries < count; tries++, index = (index + 1) % count)
        {
            var level = ClassicCatalogue.Levels.GetLevel(index, 0)!;
            try
            {
                board.DestroyLevel();
                board.BuildLevel(level, null, index, 0);
                levelIndex = index;
                levelTitle.Arguments["level"] = index + 1;
                // The first listener is told at once, so it joins once the level number is known.
                if (titleShown)
                    levelTitle.RefreshString();
                else
                    levelTitle.StringChanged += ShowTitle;
                titleShown = true;
                return;
            }
            catch (InvalidLevelException e)
            {
                Log.Error($"Classic level {index + 1} cannot be played: {e.Message}");
            }
        }
    }

    public void DoWinning()
    {
        if (won)
            return;
        won = true;
        LevelWonPersistence.SaveData(levelIndex, board.MovesCount, board.GetStarsWon());
        board.SetInteractable(false);
        AudioSourcePool.Instance?.PlayOneShot(winSound, 1f);
        celebrate?.Invoke();
        StartSequence(NextLevel());
    }

    IEnumerator NextLevel()
    {
        yield return Wait.Seconds(PauseAfterWin);
        won = false;
        BuildLevelToPlay();
    }
}
