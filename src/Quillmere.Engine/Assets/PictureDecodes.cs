using System.Runtime.ExceptionServices;
using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Assets;

/// <summary>
/// Pictures decoded on workers from the moment a frame first draws them, handed back one by one as each finishes,
/// so the window thread hands one to the device while the next is still decoding, and decodes none itself. The
/// decoded copies waiting at once stay within <paramref name="bytesAtOnce"/> (one picture always goes, however large).
/// <paramref name="decode"/> is the device's decoding (file, with smaller copies), safe on any thread.
/// </summary>
sealed class PictureDecodes(Func<string, bool, DecodedPicture> decode, long bytesAtOnce)
{
    readonly record struct Job(int Slot, string File, bool Mipmaps, long Bytes);

    /// <summary>A picture that finished decoding: its pixels, or why it could not be decoded.</summary>
    public readonly record struct Finished(int Slot, DecodedPicture? Picture, Exception? Failure);

    readonly Queue<Job> waiting = new();
    // Filled by the workers, emptied by the window thread; guarded by itself.
    readonly Queue<(Finished done, long bytes)> finished = new();
    long decodingBytes;

    /// <summary>How many pictures were added and not yet taken back.</summary>
    public int Outstanding { get; private set; }

    /// <summary>Starts decoding <paramref name="file"/> as soon as the bound allows; <paramref name="slot"/> names it when it is taken back.</summary>
    public void Add(int slot, string file, bool mipmaps, long bytes)
    {
        waiting.Enqueue(new Job(slot, file, mipmaps, bytes));
        Outstanding++;
        StartWhatFits();
    }

    /// <summary>Waits for the next picture to finish decoding, whichever it is, and takes it back.</summary>
    public Finished Next()
    {
        if (Outstanding == 0)
            throw new InvalidOperationException("No picture is being decoded");
        (Finished done, long bytes) next;
        lock (finished)
        {
            while (finished.Count == 0)
                Monitor.Wait(finished);
            next = finished.Dequeue();
        }
        decodingBytes -= next.bytes;
        Outstanding--;
        StartWhatFits();
        if (next.done.Failure is { } failure and not (IOException or InvalidDataException))
            ExceptionDispatchInfo.Throw(failure);
        return next.done;
    }

    void StartWhatFits()
    {
        while (waiting.Count > 0 && (decodingBytes == 0 || decodingBytes + waiting.Peek().Bytes <= bytesAtOnce))
        {
            var job = waiting.Dequeue();
            decodingBytes += job.Bytes;
            ThreadPool.UnsafeQueueUserWorkItem(Decode, job, preferLocal: false);
        }
    }

    void Decode(Job job)
    {
        DecodedPicture? picture = null;
        Exception? failure = null;
        try
        {
            picture = decode(job.File, job.Mipmaps);
        }
        catch (Exception e)
        {
            failure = e;
        }
        lock (finished)
        {
            finished.Enqueue((new Finished(job.Slot, picture, failure), job.Bytes));
            Monitor.Pulse(finished);
        }
    }
}
