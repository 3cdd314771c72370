namespace Quillmere.Engine.Tests.Support;

/// <summary>The dotnet executable the tests run under, for the child processes they start.</summary>
public static class DotnetHost
{
    public static string Path =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
