using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

/// <summary>Something to animate, which can be destroyed.</summary>
public sealed class Probe : ITweenTarget
{
    public float Value;
    public int Count;
    public Vector3 Position;
    public string Text = "";
    public bool Alive = true;

    public bool IsTweenTargetAlive => Alive;

    public static readonly Func<Probe, float> GetValue = static p => p.Value;
    public static readonly Action<Probe, float> SetValue = static (p, v) => p.Value = v;
    public static readonly Func<Probe, Vector3> GetPosition = static p => p.Position;
    public static readonly Action<Probe, Vector3> SetPosition = static (p, v) => p.Position = v;
}

/// <summary>Every tween test starts and ends with no tween running, on the shared registry.</summary>
[Collection(EngineCollection.Name)]
public abstract class TweenTestBase : IDisposable
{
    protected TweenTestBase() => Tweens.KillAll();

    public void Dispose()
    {
        Tweens.KillAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs <paramref name="action"/> with the console quiet and returns the lines logged at <paramref name="level"/>.</summary>
    protected static List<string> LinesLogged(LogLevel level, Action action)
    {
        var lines = new List<string>();
        void Listen(LogLevel at, string line)
        {
            if (at == level)
                lines.Add(line);
        }
        bool console = Log.WriteToConsole;
        Log.WriteToConsole = false;
        Log.LineWritten += Listen;
        try
        {
            action();
        }
        finally
        {
            Log.LineWritten -= Listen;
            Log.WriteToConsole = console;
        }
        return lines;
    }

    protected static Tween Fade(Probe probe, float end, float duration) =>
        Tweens.To(probe, Probe.GetValue, Probe.SetValue, end, duration).SetEase(Ease.Linear);

    /// <summary>Runs whole frames of <paramref name="step"/> seconds (binary fractions keep sums exact).</summary>
    protected static void Run(float seconds, float step = 0.125f)
    {
        for (float t = 0f; t < seconds - step / 2f; t += step)
            Tweens.Update(step, step);
    }
}
