namespace Quillmere.Rewards;

/// <summary>What earned a gift: the classic star bar, the challenge bar of solved days, or five missions done.</summary>
public enum GiftOrigin
{
    Stars,
    Challenge,
    Missions,
}
