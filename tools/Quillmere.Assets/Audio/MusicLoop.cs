using Quillmere.Assets.Imaging;
using static Quillmere.Assets.Audio.Synth;

namespace Quillmere.Assets.Audio;

/// <summary>
/// sounds/music/calm_loop.wav: sixty seconds (16 bars at 64 bpm) of a soft pad, a sine bass and a sparse
/// pentatonic melody with echo. Notes that ring past the end wrap round to the start, and the echo is run
/// over two passes with the second one kept, so the loop point is seamless.
/// </summary>
public static class MusicLoop
{
    private const int MusicRate = 22050;
    private const float Beat = 60f / 64f, Bar = Beat * 4, Length = Bar * 16;

    private static readonly int[][] Chords =
    [
        [48, 55, 60, 62, 64, 67], // Cadd9
        [45, 52, 57, 60, 64, 67], // Am7
        [41, 48, 57, 60, 64, 69], // Fmaj7
        [43, 50, 55, 60, 62, 64], // G6sus4
        [48, 55, 60, 62, 64, 67], // Cadd9
        [40, 52, 55, 59, 62, 67], // Em7
        [41, 48, 57, 60, 64, 69], // Fmaj7
        [43, 50, 55, 60, 62, 69], // G6/9sus
    ];

    private static readonly int[] Pentatonic = [72, 74, 76, 79, 81, 84];

    public static void Write(string root)
    {
        int n = (int)(Length * MusicRate);
        var dry = new float[n];
        var melody = new float[n];
        for (int c = 0; c < Chords.Length; c++)
        {
            float start = c * Bar * 2;
            foreach (var note in Chords[c].Skip(1)) Pad(dry, start, Bar * 2, Hz(note), 0.07f);
            Bass(dry, start, Hz(Chords[c][0]), 0.28f);
            Bass(dry, start + Bar, Hz(Chords[c][0]), 0.22f);
        }
        WriteMelody(melody);
        var wet = Echo(melody, (int)(Beat * 0.75f * MusicRate), 0.38f);
        for (int i = 0; i < n; i++) dry[i] += wet[i];
        Wav.Save(System.IO.Path.Combine(root, "sounds", "music", "calm_loop.wav"), Level(dry, -10f), MusicRate);
    }

    private static void WriteMelody(float[] b)
    {
        var rnd = new Noise(64);
        int index = 2;
        for (int bar = 0; bar < 16; bar++)
        {
            // Every fourth bar breathes; the others have a few notes on the eighth-note grid.
            float density = bar % 4 == 3 ? 0.12f : 0.38f;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                if (rnd.Next() > density) continue;
                index = Math.Clamp(index + (int)MathF.Round(rnd.Range(-2.4f, 2.4f)), 0, Pentatonic.Length - 1);
                float t = bar * Bar + eighth * Beat / 2;
                EPiano(b, t, Hz(Pentatonic[index]), 0.16f + rnd.Range(0, 0.05f));
            }
        }
    }

    // Whole-sample steps from the note's first sample, so no sample is skipped or hit twice.
    private static void Render(float[] b, float start, float seconds, Func<float, float> voice)
    {
        int s0 = (int)MathF.Round(start * MusicRate), count = (int)(seconds * MusicRate);
        for (int i = 0; i < count; i++) b[(s0 + i) % b.Length] += voice(i / (float)MusicRate);
    }

    // Detuned sines with a slow swell: a warm, wide pad.
    private static void Pad(float[] b, float start, float hold, float f, float amp)
    {
        const float attack = 1.6f, release = 2.2f;
        Render(b, start, hold + release, t =>
        {
            float env = MathF.Min(1f, t / attack) * (t < hold ? 1f : MathF.Exp(-(t - hold) / (release * 0.4f)));
            env *= 0.85f + 0.15f * MathF.Sin(MathF.Tau * 0.11f * (start + t));
            float v = MathF.Sin(MathF.Tau * f * 0.9985f * t) + MathF.Sin(MathF.Tau * f * 1.0015f * t + 1.3f)
                      + 0.35f * MathF.Sin(MathF.Tau * f * 2.002f * t);
            return amp * env * v / 2.35f;
        });
    }

    private static void Bass(float[] b, float start, float f, float amp)
    {
        Render(b, start, Bar * 1.3f, t =>
        {
            float env = MathF.Min(1f, t / 0.08f) * MathF.Exp(-t / 1.4f);
            return amp * env * (MathF.Sin(MathF.Tau * f * t) + 0.15f * MathF.Sin(MathF.Tau * 2 * f * t));
        });
    }

    // A soft FM electric piano: the modulation fades faster than the note.
    private static void EPiano(float[] b, float start, float f, float amp)
    {
        Render(b, start, 2.6f, t =>
        {
            float env = MathF.Min(1f, t / 0.006f) * MathF.Exp(-t / 0.7f);
            float index = 1.1f * MathF.Exp(-t / 0.25f);
            return amp * env * MathF.Sin(MathF.Tau * f * t + index * MathF.Sin(MathF.Tau * f * t));
        });
    }

    // Feedback echo over the loop played twice; the second pass already carries the tails of the first.
    private static float[] Echo(float[] loop, int delay, float feedback)
    {
        int n = loop.Length;
        var two = new float[n * 2];
        for (int i = 0; i < two.Length; i++)
        {
            float echoed = i >= delay ? two[i - delay] : 0f;
            two[i] = loop[i % n] + echoed * feedback;
        }
        var result = new float[n];
        for (int i = 0; i < n; i++) result[i] = loop[i] + (two[n + i] - loop[i]) * 0.5f;
        return result;
    }

    private static float[] Level(float[] b, float peakDb)
    {
        float peak = b.Max(MathF.Abs);
        float g = MathF.Pow(10f, peakDb / 20f) / peak;
        for (int i = 0; i < b.Length; i++) b[i] *= g;
        return b;
    }
}
