using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;

namespace Quillmere.Custom.Store;

/// <summary>The store shortcut: it calls attention to itself whenever the player can afford something there.</summary>
public sealed class CustomisationIcon : Component, IUpdateChanges
{
    public const int AttentionCoins = 400;

    /// <summary>The attention animation on the same object.</summary>
    public EffectPlayer? feedback;

    protected override void Start()
    {
        feedback ??= GetComponent<EffectPlayer>();
        CoinPersistence.LoadData();
        IUpdateManager.RegisterComponent(this);
        Check();
    }

    public void UpdateChanges(Vector3 origin) => Check();

    void Check()
    {
        if (CoinPersistence.data.Coins >= AttentionCoins)
            feedback?.Play();
    }
}
