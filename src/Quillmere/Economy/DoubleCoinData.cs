using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>When the double-coin offer was last activated (the minimum date: never).</summary>
public struct DoubleCoinData
{
    public JsonDateTime doubleCoinTime = new(DateTime.MinValue);

    public DoubleCoinData()
    {
    }

    public DateTime DoubleCoinLastTime
    {
        readonly get => doubleCoinTime.ToDateTime();
        set => doubleCoinTime = new JsonDateTime(value);
    }

    /// <summary>True when the offer was activated no more than <paramref name="time"/> minutes ago.</summary>
    public readonly bool IsDoubleCoin(int time) => IsDoubleCoin(time, GameClock.UtcNow);

    internal readonly bool IsDoubleCoin(int time, DateTime utcNow) => DoubleCoinLastTime >= utcNow.AddMinutes(-time);
}
