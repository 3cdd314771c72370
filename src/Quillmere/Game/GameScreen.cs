using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.UI;
using Quillmere.Economy.Overlay;
using Quillmere.Game.Board;

namespace Quillmere.Game;

/// <summary>What the shared game screen hands its mode: the board, the top bar with its title and back button, the camera rig, the economy.</summary>
public sealed record GameScreen(Node BoardNode, GameBoard Board, Node TopBar, TextLabel Title, Button Back, CameraTargetGroup? TargetGroup,
    EconomyOverlay Economy);
