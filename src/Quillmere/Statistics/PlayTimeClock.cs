using Quillmere.Engine.Core;

namespace Quillmere.Statistics;

/// <summary>
/// Counts the time a game screen is open and the window has the player (not minimised or without focus),
/// and adds it to the stored play time once a minute and when the screen closes.
/// </summary>
public sealed class PlayTimeClock : Component
{
    const float SaveEverySeconds = 60f;

    float unsaved;

    protected override void Update()
    {
        if (!Engine.Hosting.Platform.Window.IsPaused)
            unsaved += Time.UnscaledDeltaTime;
        if (unsaved >= SaveEverySeconds)
            Flush();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Flush();
    }

    protected override void OnDestroy() => Flush();

    void Flush()
    {
        int whole = (int)unsaved;
        unsaved -= whole;
        PlayTimePersistence.Add(whole);
    }
}
