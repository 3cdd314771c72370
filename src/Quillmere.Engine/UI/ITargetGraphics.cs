namespace Quillmere.Engine.UI;

/// <summary>The graphics a control tints together (a button drawn from several images).</summary>
public interface ITargetGraphics
{
    IReadOnlyList<Graphic> GetTargetGraphics();
}
