using Quillmere.Assets.Imaging;

namespace Quillmere.Assets.Audio;

/// <summary>Small building blocks for the synthesised sounds: tones, envelopes, filtered noise, levels.</summary>
public static class Synth
{
    public const int Rate = 44100;

    public static float[] Buffer(float seconds, int rate = Rate) => new float[(int)(seconds * rate)];

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Adds a decaying sine partial starting at <paramref name="start"/> seconds, with a short attack against clicks.</summary>
    public static void Partial(float[] b, float start, float freq, float amp, float decay, float attack = 0.002f, float glide = 0f, int rate = Rate)
    {
        int s0 = (int)(start * rate);
        float phase = 0f;
        for (int i = s0; i < b.Length; i++)
        {
            float t = (i - s0) / (float)rate;
            float env = MathF.Exp(-t / decay) * MathF.Min(1f, t / attack);
            if (env < 1e-4f && t > attack) break;
            phase += MathF.Tau * freq * (1f + glide * t) / rate;
            b[i] += amp * env * MathF.Sin(phase);
        }
    }

    /// <summary>A bell: inharmonic partials that die away faster the higher they are.</summary>
    public static void Bell(float[] b, float start, float freq, float amp, float decay)
    {
        ReadOnlySpan<float> ratio = [1f, 2.01f, 2.76f, 4.07f, 5.43f];
        ReadOnlySpan<float> gain = [1f, 0.45f, 0.3f, 0.14f, 0.07f];
        for (int k = 0; k < ratio.Length; k++) Partial(b, start, freq * ratio[k], amp * gain[k], decay / (1f + k * 0.9f));
    }

    /// <summary>Noise through a resonant band-pass whose centre moves from f0 to f1, shaped by an envelope.</summary>
    public static void BandNoise(float[] b, float start, float length, float f0, float f1, float q, float amp, Func<float, float> envelope, ulong seed)
    {
        var rnd = new Noise(seed);
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        float low = 0, band = 0;
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float u = i / (float)n;
            float f = f0 + (f1 - f0) * u;
            float k = 2f * MathF.Sin(MathF.PI * f / Rate);
            float x = rnd.Next() * 2f - 1f;
            // Chamberlin state-variable filter.
            low += k * band;
            float high = x - low - band / q;
            band += k * high;
            b[s0 + i] += amp * envelope(u) * band;
        }
    }

    /// <summary>Scales to a peak level in dBFS and fades the last few milliseconds.</summary>
    public static float[] Master(float[] b, float peakDb, int rate = Rate)
    {
        float peak = 0f;
        foreach (var x in b) peak = MathF.Max(peak, MathF.Abs(x));
        if (peak <= 0f) return b;
        float gain = MathF.Pow(10f, peakDb / 20f) / peak;
        int fade = Math.Min(b.Length, rate / 200);
        for (int i = 0; i < b.Length; i++)
        {
            float f = i >= b.Length - fade ? (b.Length - i) / (float)fade : 1f;
            b[i] *= gain * f;
        }
        return b;
    }
}
