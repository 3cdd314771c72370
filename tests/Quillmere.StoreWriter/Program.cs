using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;

namespace Quillmere.StoreWriter;

/// <summary>
/// Child process of the store's crash test: opens the store at the given path, then changes and saves it
/// in a loop until it is killed. After each save returns it prints "saved N", so the parent knows which
/// generation was completed when it pulled the plug.
/// </summary>
public static class Program
{
    public const int Entries = 40;

    static int Main(string[] args)
    {
        Log.WriteToConsole = false;
        var store = new PreferenceStore(args[0]);
        int generation = store.GetInt("generation", 0);
        Console.Out.WriteLine($"start {generation.ToString(CultureInfo.InvariantCulture)}");
        Console.Out.Flush();
        while (true)
        {
            generation++;
            store.SetInt("generation", generation);
            for (int i = 0; i < Entries; i++)
                store.SetString($"entry{i}", EntryText(generation, i));
            if (!store.Save())
                return 1;
            Console.Out.WriteLine($"saved {generation.ToString(CultureInfo.InvariantCulture)}");
            Console.Out.Flush();
        }
    }

    /// <summary>A few hundred bytes that name their generation, so a mix of two saves is visible.</summary>
    public static string EntryText(int generation, int index) =>
        $"{generation}:{index}:" + new string((char)('a' + index % 26), 200 + index * 7);
}
