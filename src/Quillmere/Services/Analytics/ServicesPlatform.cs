namespace Quillmere.Services.Analytics;

/// <summary>The services platform of this run: the local one unless a test puts in another.</summary>
public static class ServicesPlatform
{
    static IServicesPlatform? current;

    public static IServicesPlatform Current
    {
        get => current ??= new LocalServicesPlatform();
        set => current = value;
    }
}
