using Quillmere.Engine.Core;

namespace Quillmere.Sound;

/// <summary>
/// Instances made from a template on demand and handed back once they are no longer busy. Busy ones are polled
/// at most once a frame, at the first request of the frame. The pool never shrinks; a warm pool allocates nothing.
/// </summary>
public abstract class PollingPool<T> where T : Component
{
    protected readonly Func<Node> template;
    protected readonly Queue<T> pool = new();
    protected readonly LinkedList<T> inuse = new();
    protected readonly Queue<LinkedListNode<T>> nodePool = new();
    protected int lastCheckFrame = -1;

    protected PollingPool(Func<Node> template) => this.template = template;

    /// <summary>Instances made so far, idle and busy.</summary>
    public int Count => pool.Count + inuse.Count;

    public int InUseCount => inuse.Count;

    /// <summary>Whether an instance is still busy.</summary>
    protected abstract bool IsActive(T component);

    /// <summary>An active instance ready for use; none when the template does not carry a <typeparamref name="T"/>.</summary>
    protected T? Get()
    {
        if (lastCheckFrame != Time.FrameCount)
        {
            lastCheckFrame = Time.FrameCount;
            Recycle();
        }
        var instance = pool.Count > 0 ? pool.Dequeue() : Create();
        if (instance == null)
            return null;
        if (nodePool.TryDequeue(out var listNode))
        {
            listNode.Value = instance;
            inuse.AddLast(listNode);
        }
        else
            inuse.AddLast(instance);
        instance.Node.SetActive(true);
        return instance;
    }

    void Recycle()
    {
        var current = inuse.First;
        while (current != null)
        {
            var next = current.Next;
            var instance = current.Value;
            if (instance.IsDestroyed || !IsActive(instance))
            {
                inuse.Remove(current);
                nodePool.Enqueue(current);
                // One destroyed from outside (a test's fresh engine) is dropped rather than handed out again.
                if (!instance.IsDestroyed)
                {
                    instance.Node.SetActive(false);
                    pool.Enqueue(instance);
                }
            }
            current = next;
        }
    }

    T? Create()
    {
        var node = template();
        var instance = node.GetComponent<T>();
        if (instance == null)
        {
            Log.Error($"Pool template '{node.Name}' has no {typeof(T).Name}; nothing is taken from the pool");
            node.Destroy();
            return null;
        }
        SceneManager.DontDestroyOnLoad(node);
        return instance;
    }
}
