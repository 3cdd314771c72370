using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.Audio;

/// <summary>
/// Plays the sounds of effect components on its effects track, placed left or right by where in the view they
/// happen. One per run: the first becomes <see cref="Instance"/>.
/// </summary>
public sealed class SoundManager : Component
{
    static SoundManager? instance;

    /// <summary>The sound manager in use, or none.</summary>
    public static SoundManager? Instance => instance is { IsDestroyed: false } ? instance : null;

    public SoundTrack Effects { get; } = new("effects");

    /// <summary>How far a sound at the edge of the view is panned to that side (0 keeps everything centred).</summary>
    public float StereoSpread { get; set; } = 0.35f;

    protected internal override void Awake()
    {
        if (Instance == null)
            instance = this;
    }

    protected internal override void OnDestroy()
    {
        Effects.StopAll();
        if (instance == this)
            instance = null;
    }

    /// <summary>Plays a clip once on a track at a world position; false when the track is muted.</summary>
    public bool Play(AudioClip clip, SoundTrack track, Vector3 position, float volumeScale = 1f) =>
        track.Play(clip, volumeScale, PanAt(position));

    /// <summary>The pan of a world position: by its place across the main camera's view.</summary>
    public float PanAt(Vector3 position)
    {
        var camera = Camera.Main;
        if (camera == null || StereoSpread <= 0f)
            return 0f;
        float halfWidth = camera.ViewSize.X * 0.5f;
        if (halfWidth <= 0f)
            return 0f;
        float across = (position.X - camera.Node.Position.X) / halfWidth;
        return Math.Clamp(across, -1f, 1f) * StereoSpread;
    }
}
