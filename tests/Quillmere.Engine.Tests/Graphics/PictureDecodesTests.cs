using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Tests.Graphics;

/// <summary>
/// A screen's pictures are decoded on workers and taken back by the window thread one by one: never more decoded
/// copies at once than the bound allows (a whole tab's worth beside the device's own copies is the memory peak the
/// bound is there for), each picture back exactly once, the first ready first.
/// </summary>
public sealed class PictureDecodesTests : IDisposable
{
    const long Megabyte = 1 << 20;

    // Each picture's decoding waits for its own gate, so the test decides when each one finishes.
    readonly Dictionary<string, ManualResetEventSlim> gates = [];
    readonly HashSet<string> started = [];
    int decodingNow, mostAtOnce;

    public void Dispose()
    {
        foreach (var gate in gates.Values)
        {
            gate.Set();
            gate.Dispose();
        }
    }

    PictureDecodes Decodes(long bytesAtOnce, params string[] files)
    {
        foreach (string file in files)
            gates[file] = new ManualResetEventSlim();
        return new PictureDecodes((file, mipmaps) =>
        {
            lock (started)
            {
                started.Add(file);
                mostAtOnce = Math.Max(mostAtOnce, ++decodingNow);
            }
            gates[file].Wait(TimeSpan.FromSeconds(10));
            if (file.StartsWith("broken", StringComparison.Ordinal))
                throw new InvalidDataException($"{file} is not a picture");
            if (file.StartsWith("fault", StringComparison.Ordinal))
                throw new InvalidOperationException("a fault in the decoder");
            lock (started)
                decodingNow--;
            return new DecodedPicture(file, mipmaps, file);
        }, bytesAtOnce);
    }

    void WaitUntilStarted(int count)
    {
        for (int i = 0; i < 1000 && Started().Count < count; i++)
            Thread.Sleep(5);
    }

    HashSet<string> Started()
    {
        lock (started)
            return [.. started];
    }

    [Theory]
    [InlineData(2, 1, 2)] // two 1 MB pictures decode side by side under 2 MB
    [InlineData(2, 3, 1)] // a picture larger than the bound still goes, alone
    [InlineData(4, 1, 4)]
    public void No_more_decode_at_once_than_the_bound_allows_and_every_picture_comes_back_once(long boundMegabytes, long pictureMegabytes, int atOnce)
    {
        string[] files = ["a", "b", "c", "d", "e"];
        var decodes = Decodes(boundMegabytes * Megabyte, files);
        for (int i = 0; i < files.Length; i++)
            decodes.Add(i, files[i], mipmaps: true, pictureMegabytes * Megabyte);

        WaitUntilStarted(atOnce);
        Thread.Sleep(50);
        Assert.Equal(files.Take(atOnce), Started().Order());

        var back = new List<int>();
        while (decodes.Outstanding > 0)
        {
            foreach (var gate in gates.Values)
                gate.Set();
            back.Add(decodes.Next().Slot);
        }
        Assert.Equal([0, 1, 2, 3, 4], back.Order());
        Assert.True(mostAtOnce <= atOnce, $"{mostAtOnce} pictures were decoding at once");
    }

    [Fact]
    public void The_picture_ready_first_is_handed_back_first_and_a_broken_one_with_its_reason()
    {
        var decodes = Decodes(4 * Megabyte, "slow", "broken");
        decodes.Add(0, "slow", mipmaps: true, Megabyte);
        decodes.Add(1, "broken", mipmaps: false, Megabyte);

        gates["broken"].Set();
        var first = decodes.Next();
        gates["slow"].Set();
        var second = decodes.Next();

        Assert.Equal(1, first.Slot);
        Assert.Null(first.Picture);
        Assert.IsType<InvalidDataException>(first.Failure);
        Assert.Equal(0, second.Slot);
        Assert.Equal("slow", second.Picture?.Path);
    }

    [Fact]
    public void A_fault_in_the_decoder_surfaces_on_the_thread_that_takes_the_picture_back()
    {
        var decodes = Decodes(Megabyte, "fault");
        decodes.Add(0, "fault", mipmaps: true, Megabyte);
        gates["fault"].Set();

        Assert.Throws<InvalidOperationException>(() => decodes.Next());
    }
}
