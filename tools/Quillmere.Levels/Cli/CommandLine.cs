/*
 * Parse stores the raw option texts, and a command then asks for the ones it knows through Text
 * and Number, which also note each name asked for. RejectUnknown compares the two sets, so it must
 * come after the last of those calls. Bad input surfaces as a UsageException.
 */
namespace Quillmere.Levels.Cli;

/// <summary>A command word followed by "--name value" options, each option allowed once.</summary>
sealed class CommandLine
{
    readonly Dictionary<string, string> options = new(StringComparer.Ordinal);
    readonly HashSet<string> read = new(StringComparer.Ordinal);

    CommandLine(string command)
    {
        Command = command;
    }

    public string Command { get; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
            throw new UsageException("No command given.");
        var line = new CommandLine(args[0]);
        for (int i = 1; i < args.Count; i++)
        {
            string arg = args[i];
            // A bare "--" has length 2 and would give an empty option name.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                throw new UsageException($"Expected an option such as --seed, found '{arg}'.");
            string name = arg[2..];
            if (i + 1 >= args.Count)
                throw new UsageException($"Option --{name} needs a value.");
            // The next argument is taken as it stands, even with a leading dash, so "--seed -5"
            // stores "-5" under "seed".
            if (!line.options.TryAdd(name, args[++i]))
                throw new UsageException($"Option --{name} is given twice.");
        }
        return line;
    }

    public string Text(string name, string fallback)
    {
        read.Add(name);
        return options.GetValueOrDefault(name, fallback);
    }

    /// <summary>
    /// Both limits are inclusive. They apply to a given value only; the fallback is returned
    /// unchecked.
    /// </summary>
    public long Number(string name, long fallback, long min, long max)
    {
        // Noted even when the option is absent, since this set means known to the command, not
        // present.
        read.Add(name);
        if (!options.TryGetValue(name, out string? text))
            return fallback;
        if (!long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long value))
            throw new UsageException($"Option --{name} needs a whole number, found '{text}'.");
        if (value < min || value > max)
            throw new UsageException($"Option --{name} must lie in {min}..{max}, found {value}.");
        return value;
    }

    /// <summary>Call after reading every option the command knows: anything left over is a typo.</summary>
    public void RejectUnknown()
    {
        foreach (string name in options.Keys)
        {
            if (!read.Contains(name))
                throw new UsageException($"Command '{Command}' has no option --{name}.");
        }
    }
}
