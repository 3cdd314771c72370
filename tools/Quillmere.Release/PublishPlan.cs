namespace Quillmere.Release;

/// <summary>
/// How the game is published for a target. The compiler that builds it ahead of time only runs on the
/// system it builds for, so a package made elsewhere carries the runtime instead, trimmed to what the game
/// uses: larger and slower to start, but the same game. Release packages are made on their own system.
/// </summary>
public static class PublishPlan
{
    public static bool CompiledAhead(ReleaseTarget target, DesktopSystem host) => target.System == host;

    public static IReadOnlyList<string> Arguments(ReleaseTarget target, DesktopSystem host, string project, string output)
    {
        var arguments = new List<string>
        {
            "publish", project, "-c", "Release", "-r", target.RuntimeId, "-o", output, "--nologo",
        };
        if (!CompiledAhead(target, host))
            arguments.AddRange(["-p:PublishAot=false", "--self-contained", "-p:PublishTrimmed=true"]);
        return arguments;
    }
}
