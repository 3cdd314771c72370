using Quillmere.Engine.Storage;

namespace Quillmere.Persistence;

/// <summary>A store whose records live in a preferences file on this device.</summary>
public interface IKeptInFile
{
    PreferenceStore File { get; }
}
