using Quillmere.Engine.Core;

namespace Quillmere.Shell;

/// <summary>Shows and hides other objects together with this one.</summary>
public sealed class SyncActive : Component
{
    public Node[] syncActiveWith = [];

    protected override void OnEnable() => SetAll(true);

    protected override void OnDisable() => SetAll(false);

    void SetAll(bool active)
    {
        foreach (var node in syncActiveWith)
            node.SetActive(active);
    }
}
