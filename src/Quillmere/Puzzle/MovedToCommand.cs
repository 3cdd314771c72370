/*
 * Carries the answer to a completed move; each SortBoard refills one instance, so its next move
 * overwrites this one.
 */
namespace Quillmere.Puzzle;

public sealed class MovedToCommand : Command
{
    public Movement? movement;

    public MovedToCommand Set(Movement movement)
    {
        this.movement = movement;
        return this;
    }

    public override string ToString() => $"{nameof(MovedToCommand)} {{movement = {movement}}}";
}
