/*
 * Callers edit the one shared record in place through data and then call SaveData, as
 * EndlessMenu.Play does after setting the step.
 */
using Quillmere.Persistence;

namespace Quillmere.Endless;

/// <summary>The stored record of endless play.</summary>
public static class EndlessPersistence
{
    public const string EndlessKey = "endless";

    static readonly StoredRecord<EndlessData> record = new(EndlessKey, () => new EndlessData(), SaveRule.WhenChanged);

    public static ref EndlessData data => ref record.Value;

    public static void SaveData() => record.Save();
}
