/*
 * Plays effects and streamed music for callers that hold integer voice ids. Load adds a Clip to
 * the list; Play puts a clip in a free slot of the voices array and hands back an id. Stop, Pause,
 * Resume and SetVolume turn that id into a slot through Find and do nothing once the voice is
 * gone. Update has to run regularly, since it refills streams and frees the slots of finished
 * voices.
 */
using Quillmere.Engine.Audio;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Sound through raylib: effects are loaded whole and each voice plays on its own alias, so one sound can
/// overlap itself; music is streamed and fed once a frame.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    const int SlotBits = 12;
    /// <summary>
    /// Also the mask for an id's low 12 bits, which hold slot + 1, from 1 to 4095.
    /// </summary>
    const int MaxVoices = (1 << SlotBits) - 1;

    sealed class Clip(SoundData data, Sound sound, Music music, bool streamed)
    {
        public readonly SoundData Data = data;
        public readonly Sound Sound = sound;
        public Music Music = music;
        public readonly bool Streamed = streamed;
        public readonly Stack<Sound> SpareAliases = new();
        public readonly List<Sound> AllAliases = [];
        /// <summary>
        /// The id of the voice that has the stream's play head, or 0 when none does.
        /// </summary>
        public int MusicVoice;
    }

    /// <summary>
    /// A null Clip marks a free slot. Voices are structs, so they are changed through a ref; a copy
    /// would lose the change.
    /// </summary>
    struct Voice
    {
        public int Id;
        public Clip? Clip;
        public Sound Alias;
        public bool Looping;
        public bool Paused;
    }

    readonly List<Clip> clips = [];
    Voice[] voices = new Voice[32];
    int generation;

    RaylibAudioDevice() { }

    public bool Available => true;

    /// <summary>The real device, or a silent one (after one log line) when the system has no sound output.</summary>
    public static IAudioDevice Open()
    {
        // Raylib and the system's sound libraries explain a missing device in many lines; one of ours is enough.
        SetTraceLogLevel(TraceLogLevel.None);
        string said = NativeErrorStream.Catch(InitAudioDevice);
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (IsAudioDeviceReady())
            return new RaylibAudioDevice();
        int lines = said.Length == 0 ? 0 : said.Split('\n').Length;
        Log.Warning(lines == 0
            ? "No audio device: the game runs silent"
            : $"No audio device: the game runs silent (the sound library said {lines} lines, the first: {said.Split('\n')[0].Trim()})");
        return new SilentAudioDevice();
    }

    public SoundData LoadSound(string path) => Load(path, streamed: false);

    public SoundData LoadMusic(string path) => Load(path, streamed: true);

    SoundData Load(string path, bool streamed)
    {
        float length = (float)SoundFileLength.Read(path);
        // Ids start at 1, so a clip sits at index Id - 1. It is added only after raylib accepts
        // the file, so a failed load leaves the next id unchanged.
        var data = new SoundData(clips.Count + 1, length, path);
        if (streamed)
        {
            var music = LoadMusicStream(path);
            if (!IsMusicValid(music))
                throw new InvalidDataException($"Music {path} could not be decoded");
            clips.Add(new Clip(data, default, music, streamed: true));
        }
        else
        {
            var sound = Raylib_cs.Raylib.LoadSound(path);
            if (!IsSoundValid(sound))
                throw new InvalidDataException($"Sound {path} could not be decoded");
            clips.Add(new Clip(data, sound, default, streamed: false));
        }
        return data;
    }

    public int Play(SoundData sound, float volume, float pan, bool loop)
    {
        // The object is compared too, because a sound from another device could have an id in
        // range.
        if (sound.Id < 1 || sound.Id > clips.Count || !ReferenceEquals(clips[sound.Id - 1].Data, sound))
            throw new ArgumentException($"Sound {sound.Path} was not loaded by this device");
        var clip = clips[sound.Id - 1];
        int slot = FreeSlot();
        // Find rejects 0, so the caller can pass it to Stop or SetVolume without effect.
        if (slot < 0)
            return 0;
        // Maps -1..1 to raylib's 0..1: -1 gives 0, the centre 0 gives 0.5, and values outside are
        // clamped.
        float raylibPan = Math.Clamp((pan + 1f) / 2f, 0f, 1f);
        // Taken after FreeSlot, which may replace the array; an earlier ref would point into the
        // old one.
        ref var voice = ref voices[slot];
        voice = new Voice { Id = NextId(slot), Clip = clip, Looping = loop };
        if (clip.Streamed)
        {
            // A stream has one play head: a new voice of the same music takes it over.
            Stop(clip.MusicVoice);
            // Written after Stop, which needs the old id to find its voice and sets this field to
            // 0.
            clip.MusicVoice = voice.Id;
            clip.Music.Looping = loop;
            SetMusicVolume(clip.Music, volume);
            SetMusicPan(clip.Music, raylibPan);
            PlayMusicStream(clip.Music);
        }
        else
        {
            voice.Alias = TakeAlias(clip);
            // A reused alias may carry its last voice's volume and pan, so both are set before it
            // starts.
            SetSoundVolume(voice.Alias, volume);
            SetSoundPan(voice.Alias, raylibPan);
            PlaySound(voice.Alias);
        }
        return voice.Id;
    }

    public void Stop(int id)
    {
        if (Find(id) is not int slot)
            return;
        ref var voice = ref voices[slot];
        if (voice.Clip!.Streamed)
            StopMusicStream(voice.Clip.Music);
        else
            StopSound(voice.Alias);
        Release(ref voice);
    }

    public void Pause(int id)
    {
        if (Find(id) is not int slot)
            return;
        ref var voice = ref voices[slot];
        voice.Paused = true;
        if (voice.Clip!.Streamed)
            PauseMusicStream(voice.Clip.Music);
        else
            PauseSound(voice.Alias);
    }

    public void Resume(int id)
    {
        if (Find(id) is not int slot)
            return;
        ref var voice = ref voices[slot];
        voice.Paused = false;
        if (voice.Clip!.Streamed)
            ResumeMusicStream(voice.Clip.Music);
        else
            ResumeSound(voice.Alias);
    }

    public void SetVolume(int id, float volume)
    {
        if (Find(id) is not int slot)
            return;
        ref var voice = ref voices[slot];
        if (voice.Clip!.Streamed)
            SetMusicVolume(voice.Clip.Music, volume);
        else
            SetSoundVolume(voice.Alias, volume);
    }

    /// <summary>Feeds the music streams, restarts looping effects and lets finished voices go.</summary>
    public void Update()
    {
        for (int slot = 0; slot < voices.Length; slot++)
        {
            ref var voice = ref voices[slot];
            // Paused voices do not count as playing, so the checks below would release or restart
            // them.
            if (voice.Clip is not { } clip || voice.Paused)
                continue;
            if (clip.Streamed)
            {
                UpdateMusicStream(clip.Music);
                if (!IsMusicStreamPlaying(clip.Music))
                    Release(ref voice);
            }
            else if (!IsSoundPlaying(voice.Alias))
            {
                if (voice.Looping)
                    PlaySound(voice.Alias);
                else
                    Release(ref voice);
            }
        }
    }

    /// <summary>Frees every sound and closes the device (the window is closing).</summary>
    internal void Close()
    {
        foreach (var clip in clips)
        {
            // Aliases share the samples of clip.Sound, so they are unloaded before it, spare and
            // playing ones alike.
            foreach (var alias in clip.AllAliases)
                UnloadSoundAlias(alias);
            if (clip.Streamed)
                UnloadMusicStream(clip.Music);
            else
                UnloadSound(clip.Sound);
        }
        clips.Clear();
        Array.Clear(voices);
        CloseAudioDevice();
    }

    /// <summary>
    /// Reuses an alias whose voice has ended, or else makes one, so a clip's aliases grow only to
    /// the most voices it had at once.
    /// </summary>
    static Sound TakeAlias(Clip clip)
    {
        if (clip.SpareAliases.TryPop(out var alias))
            return alias;
        alias = LoadSoundAlias(clip.Sound);
        clip.AllAliases.Add(alias);
        return alias;
    }

    /// <summary>
    /// Empties the slot and makes an effect's alias spare. It stops no sound itself: Stop does that
    /// first, and Update calls it only after playback has ended.
    /// </summary>
    static void Release(ref Voice voice)
    {
        var clip = voice.Clip!;
        if (clip.Streamed)
        {
            if (clip.MusicVoice == voice.Id)
                clip.MusicVoice = 0;
        }
        else
        {
            clip.SpareAliases.Push(voice.Alias);
        }
        voice = default;
    }

    /// <summary>
    /// Gives the lowest free slot, doubling a full array from 32 up to 2048 and then to 4095, or -1
    /// at that limit.
    /// </summary>
    int FreeSlot()
    {
        for (int slot = 0; slot < voices.Length; slot++)
            if (voices[slot].Clip is null)
                return slot;
        if (voices.Length >= MaxVoices)
        {
            Log.Warning($"All {MaxVoices} voices are busy; a sound was skipped");
            return -1;
        }
        int free = voices.Length;
        Array.Resize(ref voices, Math.Min(voices.Length * 2, MaxVoices));
        return free;
    }

    // A voice id names its slot and when it was handed out, so an old id never reaches a newer voice.
    int NextId(int slot)
    {
        // Uses 19 bits, wrapping to 0 after 524287; with the 12 slot bits an id fits in 31 bits
        // and stays positive.
        generation = (generation + 1) & ((1 << (31 - SlotBits)) - 1);
        return (generation << SlotBits) | (slot + 1);
    }

    int? Find(int id)
    {
        if (id <= 0)
            return null;
        // Generation 3 in slot 5 makes 3 * 4096 + 6 = 12294; its low 12 bits give 6, hence slot 5.
        // Comparing the whole id then turns away one from an earlier generation.
        int slot = (id & MaxVoices) - 1;
        return slot < voices.Length && voices[slot].Id == id ? slot : null;
    }
}
