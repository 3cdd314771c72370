namespace Quillmere.Release;

/// <summary>
/// The distribution's own checks of a desktop entry and of AppStream metainfo. Where a validator is not
/// installed the release says so and goes on; CI installs both, so there they always run.
/// </summary>
public static class DesktopValidators
{
    public sealed record Verdict(string Validator, bool Ran, bool Passed, string Printed);

    public static IReadOnlyList<Verdict> Check(string desktopEntry, string metainfo) =>
    [
        Validate("desktop-file-validate", [desktopEntry]),
        Validate("appstreamcli", ["validate", "--no-net", metainfo]),
    ];

    static Verdict Validate(string validator, string[] arguments)
    {
        if (Commands.Find(validator) is not { } path)
            return new Verdict(validator, Ran: false, Passed: true, $"{validator} not installed: not checked");
        var (exit, printed) = Commands.Run(path, arguments);
        return new Verdict(validator, Ran: true, Passed: exit == 0, printed.Trim());
    }
}
