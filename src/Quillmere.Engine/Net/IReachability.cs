namespace Quillmere.Engine.Net;

/// <summary>Whether the device can reach the internet at all, as far as it knows.</summary>
public interface IReachability
{
    bool IsInternetReachable { get; }
}
