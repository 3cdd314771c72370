using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>Something drawn in the world through the cameras, ordered by sorting layer, then order, then tree order.</summary>
public abstract class WorldRenderer : Component
{
    string sortingLayer = SortingLayers.DefaultName;
    int rank;
    int rankVersion = -1;

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value;
            rankVersion = -1;
        }
    }

    public int SortingOrder { get; set; }

    internal int SortingRank
    {
        get
        {
            if (rankVersion != SortingLayers.Version)
            {
                rank = SortingLayers.Rank(sortingLayer);
                rankVersion = SortingLayers.Version;
            }
            return rank;
        }
    }

    /// <summary>Draws with <paramref name="toScreen"/> mapping the node's local space to window pixels.</summary>
    internal abstract void Draw(RenderList list, in Matrix3x2 toScreen, in Matrix3x2 worldToScreen);
}
