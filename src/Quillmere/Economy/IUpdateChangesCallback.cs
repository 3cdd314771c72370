using System.Numerics;

namespace Quillmere.Economy;

/// <summary>A panel that tells its container of the changes made inside it.</summary>
public interface IUpdateChangesCallback
{
    Action<Vector3>? updateChanges { get; set; }
}
