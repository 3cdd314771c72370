/*
 * Synthesises the short game sounds and saves them as WAV files. Each recipe allocates its own
 * buffer and adds layers to it with the Synth building blocks, or with Brass for the fanfare.
 * Write passes the result through Master, which sets the final peak, so amplitudes inside a recipe
 * only balance its layers against each other. A layer that outlasts its buffer is cut at the end,
 * where Master's short fade prevents a click.
 */
using static Quillmere.Assets.Audio.Synth;

namespace Quillmere.Assets.Audio;

/// <summary>The effects in sounds/*.wav, each mastered to a -3 dBFS peak.</summary>
public static class SoundEffects
{
    private const float Peak = -3f;

    public static void Write(string root)
    {
        string dir = System.IO.Path.Combine(root, "sounds");
        // Master scales the buffer in place, which is fine here because each recipe returns a new
        // one. A peak of -3 dB is about 0.71 of full scale.
        void Save(string name, float[] b, float peak = Peak) => Wav.Save(System.IO.Path.Combine(dir, name + ".wav"), Master(b, peak), Rate);
        Save("lift", Lift());
        Save("drop", Drop());
        Save("whoosh", Whoosh());
        Save("complete", Complete());
        Save("win", Win());
        Save("click", Click());
        Save("coin", Coin());
        Save("star", Star());
        Save("error", Error());
        Save("pop", Pop());
        // Pure silence, saved directly because there is no peak to scale.
        Wav.Save(System.IO.Path.Combine(dir, "mute.wav"), Buffer(0.05f), Rate);
    }

    // Glassy: high, slightly rising partials and a tiny transient.
    private static float[] Lift()
    {
        var b = Buffer(0.16f);
        // Glide is the relative pitch change per second: over 0.16 s, 0.6 raises 2350 Hz by 9.6
        // percent to about 2576 Hz.
        Partial(b, 0, 2350, 1f, 0.045f, glide: 0.6f);
        Partial(b, 0, 3790, 0.45f, 0.028f, glide: 0.6f);
        Partial(b, 0, 5610, 0.22f, 0.016f);
        BandNoise(b, 0, 0.006f, 4000, 4000, 2f, 0.6f, u => 1f - u, 11);
        return b;
    }

    // Woody: lower partials, a short body thump.
    private static float[] Drop()
    {
        var b = Buffer(0.18f);
        Partial(b, 0, 1180, 1f, 0.05f, glide: -0.4f);
        Partial(b, 0, 1840, 0.5f, 0.03f);
        Partial(b, 0, 2790, 0.25f, 0.018f);
        Partial(b, 0, 320, 0.7f, 0.022f, 0.003f);
        BandNoise(b, 0, 0.008f, 2500, 2500, 1.5f, 0.5f, u => 1f - u, 12);
        return b;
    }

    private static float[] Whoosh()
    {
        var b = Buffer(0.32f);
        // The envelope is zero at both ends, and the 0.7 power moves its crest forward to about 37
        // percent of the length, giving a quick swell and a longer fall.
        BandNoise(b, 0, 0.32f, 700, 2600, 2.2f, 1f, u => MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f)), 2f), 13);
        return b;
    }

    private static float[] Complete()
    {
        var b = Buffer(1.4f);
        float[] notes = [76, 80, 83, 88]; // E6 G#6 B6 E7
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.075f, Hz(notes[i]), i == 3 ? 0.7f : 1f, 0.8f);
        BandNoise(b, 0.2f, 0.8f, 7000, 9000, 4f, 0.08f, u => MathF.Exp(-u * 4f), 14);
        return b;
    }

    // A short brass-like fanfare: an arpeggio, then a held major chord with a bell on top.
    private static float[] Win()
    {
        var b = Buffer(2.3f);
        float[] run = [60, 64, 67, 72];
        for (int i = 0; i < run.Length; i++) Brass(b, i * 0.11f, Hz(run[i]), 0.55f, 0.16f);
        // The chord enters 0.13 s after the last arpeggio note starts. Brass adds a 0.35 s tail,
        // so it ends at 2.11 s, inside the 2.3 s buffer.
        foreach (var n in new float[] { 60, 64, 67, 72, 76 }) Brass(b, 0.46f, Hz(n), 0.42f, 1.3f);
        Bell(b, 0.46f, Hz(84), 0.5f, 1f);
        Bell(b, 0.6f, Hz(88), 0.3f, 0.8f);
        return b;
    }

    private static void Brass(float[] b, float start, float freq, float amp, float length)
    {
        int s0 = (int)(start * Rate), n = (int)((length + 0.35f) * Rate);
        float phase = 0;
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float t = i / (float)Rate;
            // A 30 ms attack, then a slow sag to 0.75 at the end of the held length. The release
            // starts from that same 0.75, so the level does not jump.
            float env = MathF.Min(1f, t / 0.03f) * (t < length ? 1f - 0.25f * t / length : 0.75f * MathF.Exp(-(t - length) / 0.12f));
            float bright = 0.35f + 0.65f * MathF.Exp(-t / 0.25f);
            // Phase is accumulated sample by sample so the 5.5 Hz vibrato bends the pitch without
            // breaks in the wave; the harmonics below are multiples of it and stay in step.
            phase += MathF.Tau * freq * (1f + 0.003f * MathF.Sin(MathF.Tau * 5.5f * t)) / Rate;
            float v = 0;
            // Harmonic h has strength bright^(h-1)/h, so as bright falls from 1 towards 0.35 the
            // upper harmonics fade first and the tone mellows.
            for (int h = 1; h <= 7; h++) v += MathF.Sin(phase * h) * MathF.Pow(bright, h - 1) / h;
            b[s0 + i] += amp * env * v;
        }
    }

    private static float[] Click()
    {
        var b = Buffer(0.05f);
        Partial(b, 0, 1650, 1f, 0.009f, 0.0008f);
        Partial(b, 0, 3300, 0.3f, 0.004f, 0.0008f);
        return b;
    }

    private static float[] Coin()
    {
        var b = Buffer(0.5f);
        // The second note starts while the first still rings, and both add into the same buffer.
        foreach (var (t, n) in new[] { (0f, 83f), (0.075f, 88f) })
        {
            Partial(b, t, Hz(n), 1f, 0.22f);
            Partial(b, t, Hz(n) * 3f, 0.25f, 0.08f);
            Partial(b, t, Hz(n) * 2f, 0.15f, 0.12f);
        }
        return b;
    }

    private static float[] Star()
    {
        var b = Buffer(0.9f);
        Partial(b, 0, Hz(79), 0.8f, 0.35f, 0.004f, glide: 0.5f);
        float[] pings = [84, 88, 91, 96];
        for (int i = 0; i < pings.Length; i++) Bell(b, 0.05f + i * 0.06f, Hz(pings[i]), 0.45f, 0.5f);
        BandNoise(b, 0, 0.6f, 6000, 10000, 3f, 0.07f, u => MathF.Exp(-u * 5f), 15);
        return b;
    }

    // Soft, low and brief: a refusal, not a buzzer.
    private static float[] Error()
    {
        var b = Buffer(0.32f);
        foreach (var (t, f) in new[] { (0f, 233f), (0.11f, 196f) })
        {
            Partial(b, t, f, 1f, 0.07f, 0.006f);
            Partial(b, t, f * 2f, 0.3f, 0.04f, 0.006f);
        }
        return b;
    }

    private static float[] Pop()
    {
        var b = Buffer(0.14f);
        // Both partials share one glide, so they stay an octave apart while the pitch climbs 35
        // percent over the 0.14 s, from 520 to about 702 Hz.
        Partial(b, 0, 520, 1f, 0.04f, 0.002f, glide: 2.5f);
        Partial(b, 0, 1040, 0.2f, 0.02f, 0.002f, glide: 2.5f);
        return b;
    }
}
