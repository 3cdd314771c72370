using System.Numerics;

namespace Quillmere.Economy;

/// <summary>Told of a general change (coins), with the world position the change comes from.</summary>
public interface IUpdateChanges
{
    void UpdateChanges(Vector3 origin);
}
