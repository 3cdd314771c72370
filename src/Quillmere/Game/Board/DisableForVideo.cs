using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Game.Board;

/// <summary>A set-up for recording videos of the board: hides the listed objects and gives the board camera its own viewport.</summary>
public sealed class DisableForVideo : Component
{
    public Node?[] disableList = [];
    public Camera? boardCamera;
    public Rect cameraRect = new(0, 0, 1, 0.85f);

    protected override void Awake()
    {
        if (boardCamera == null)
            Log.Warning("Board Camera for Recording Videos is not assigned.");
        for (int i = 0; i < disableList.Length; i++)
        {
            if (disableList[i] is { } node)
                node.SetActive(false);
            else
                Log.Warning("Object Index " + i + " is not assignd");
        }
        if (boardCamera != null)
            boardCamera.Viewport = cameraRect;
    }
}
