using Quillmere.Engine.Core;

namespace Quillmere.Tutorial;

/// <summary>A lesson of one tutorial level, started when its level is built.</summary>
public abstract class Tutorial : Component
{
    public TutorialManager tutorialManager = null!;
    /// <summary>The camera framing while the lesson runs; empty keeps the screen's own.</summary>
    public float[] targetGroupRadius = [];
    public float[] targetGroupWeight = [];

    public float[] GetTargetRadius() => targetGroupRadius;

    public float[] GetTargetWeight() => targetGroupWeight;

    public abstract void StartTutorial(int levelNumber);

    /// <summary>A new level was built under a running lesson: let go of the board without finishing.</summary>
    public virtual void Abort() { }
}
