using System.Globalization;
using System.Text;
using Quillmere.Engine.Core;

namespace Quillmere.Shell;

/// <summary>
/// One frame's cost as the frame benchmark prints it: the window thread's processor time beside the wall time,
/// the whole process's processor time, and each step of the frame that took a millisecond or more.
/// </summary>
sealed class FrameCost
{
    const double ShownFromSeconds = 0.001;

    readonly double[] wall = new double[FrameProfile.StepCount];
    readonly double[] processor = new double[FrameProfile.StepCount];
    double process;
    bool taken;

    /// <summary>Keeps the cost of the frame that has just run.</summary>
    public void TakeLatestFrame()
    {
        taken = FrameProfile.IsOn;
        for (int i = 0; i < FrameProfile.StepCount; i++)
        {
            wall[i] = FrameProfile.WallSeconds((FrameStep)i);
            processor[i] = FrameProfile.ProcessorSeconds((FrameStep)i);
        }
        process = FrameProfile.ProcessSeconds;
    }

    public void CopyFrom(FrameCost other)
    {
        other.wall.CopyTo(wall, 0);
        other.processor.CopyTo(processor, 0);
        process = other.process;
        taken = other.taken;
    }

    /// <summary>", window thread N ms of processor, process M ms; step wall/processor ms, ...", or nothing when the
    /// frames were not profiled.</summary>
    public override string ToString()
    {
        if (!taken)
            return "";
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        text.Append(invariant, $" (window thread {processor.Sum() * 1000:F0} ms of processor, process {process * 1000:F0} ms;");
        for (int i = 0; i < FrameProfile.StepCount; i++)
            if (wall[i] >= ShownFromSeconds)
                text.Append(invariant, $" {(FrameStep)i} {wall[i] * 1000:F0}/{processor[i] * 1000:F0}");
        return text.Append(" ms)").ToString();
    }
}
