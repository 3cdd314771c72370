namespace Quillmere.Engine.Input;

/// <summary>How a connected pad labels its face buttons, told from the name it reports.</summary>
public enum PadFamily
{
    /// <summary>South A, east B, west X, north Y; shoulders LB and RB.</summary>
    Lettered,
    /// <summary>Cross, circle, square and triangle; shoulders L1 and R1.</summary>
    Shapes,
    /// <summary>Letters in the other places: south B, east A, west Y, north X; shoulders L and R.</summary>
    Swapped,
}

public static class PadFamilies
{
    /// <summary>The family a pad's reported name suggests; lettered where the name says nothing known.</summary>
    public static PadFamily FromName(string name)
    {
        string n = name.ToLowerInvariant();
        if (n.Contains("playstation") || n.Contains("dualshock") || n.Contains("dualsense") || n.Contains("ps3") || n.Contains("ps4") || n.Contains("ps5")
            || n.Contains("sony"))
            return PadFamily.Shapes;
        if (n.Contains("nintendo") || n.Contains("switch") || n.Contains("joy-con") || n.Contains("pro controller"))
            return PadFamily.Swapped;
        return PadFamily.Lettered;
    }
}
