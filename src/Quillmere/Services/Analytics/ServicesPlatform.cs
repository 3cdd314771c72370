namespace Quillmere.Services.Analytics;

/// <summary>The services platform of this run: the local one unless a test puts in another.</summary>
public static class ServicesPlatform
{
    // The platform of this run, the local one unless a test puts in another.
    sealed class Chosen
    {
        public IServicesPlatform? current;
    }

    public static IServicesPlatform Current
    {
        get => GameSession.Of<Chosen>().current ??= new LocalServicesPlatform();
        set => GameSession.Of<Chosen>().current = value;
    }
}
