namespace Quillmere.Puzzle;

/// <summary>A level or stored game whose JSON breaks a rule of the board; the message names the rule.</summary>
public sealed class InvalidLevelException : Exception
{
    public InvalidLevelException(string message) : base(message)
    {
    }

    public InvalidLevelException(string message, Exception inner) : base(message, inner)
    {
    }
}
