using Quillmere.Custom;

namespace Quillmere.Rewards;

/// <summary>What a gift box held: an item of one kind ("avatar", "skin", "box", "piece") by id, or coins.</summary>
public readonly record struct Gift(string Kind, string Id)
{
    public const string Coin = "coin";

    public static Gift Coins => new(Coin, "");

    public bool IsCoins => Kind == Coin;

    /// <summary>An item that can be put to use: every kind but coins.</summary>
    public bool IsItem => Kind is CustomData.Avatar or CustomData.Skin or CustomData.Box or CustomData.Piece;
}
