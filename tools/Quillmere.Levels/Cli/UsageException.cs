namespace Quillmere.Levels.Cli;

/// <summary>The command line asks for something the tool does not offer; the message says what.</summary>
sealed class UsageException(string message) : Exception(message);
