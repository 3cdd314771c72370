namespace Quillmere.Economy;

/// <summary>The coin balance.</summary>
public struct CoinData
{
    public int Coins;
}
