/*
 * Builds one slot of the power-up row and ties its parts together. The slot holds the dim, the
 * button, the gain label and the pop-up, so moving the slot to its place moves them all.
 * PowerupRowFit sets the horizontal places later, from the canvas's width. The PowerupButton is
 * made late, since it takes the finished parts, and the parts that need it are linked back to it
 * afterwards.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.UiKit;

namespace Quillmere.Economy.Overlay;

/// <summary>
/// One power-up of the game screen's row: its round button with the stock badge (a plus when empty), the
/// dimming layer and the "get more" pop-up (<see cref="PowerUpPopUpTemplate"/>).
/// </summary>
public static class PowerupButtonTemplate
{
    static GameLayout Layout => GameLayout.Default;

    /// <summary>
    /// Gives the picture's name, which also names the slot and ends the title's text key. A type
    /// without its own arm falls to "add_tube".
    /// </summary>
    public static string Icon(PowerUpType type) => type switch
    {
        PowerUpType.undo => "undo",
        PowerUpType.tip => "tip",
        PowerUpType.wildCard => "wildcard",
        _ => "add_tube",
    };

    public static string TitleKey(PowerUpType type) => "powerup_" + Icon(type);

    /// <summary>The slot of the row's <paramref name="place"/>th button (0 to 3, left to right), placed by the row's <paramref name="fit"/>.</summary>
    public static PowerupButton Build(Node row, PowerupRowFit fit, PowerUpType type, int place, Action boardAction)
    {
        var buttonSize = new Vector2(Layout.ButtonSize, Layout.ButtonSize);
        var slot = UiWidgets.Box(row, Icon(type), UiAnchor.Centre, Vector2.Zero, buttonSize);
        fit.Follow(RectTransform.Of(slot), place);
        // The dim needs its closing action before the button exists. The lambda reads this
        // variable when it runs, not when it is made, so it finds the owner assigned further down.
        PowerupButton? owner = null;
        var dim = UiWidgets.ClosingDim(slot, () => owner?.ClosePopup());

        var node = UiWidgets.Box(slot, "Button", UiAnchor.Centre, Vector2.Zero, buttonSize);
        UiWidgets.Image(node, CanvasSprites.Ui("plate"), Color.White, raycast: true);
        UiWidgets.Icon(node, Icon(type), Vector2.Zero, Layout.ButtonSize * Layout.IconShare);
        var button = UiWidgets.TintedButton(node);
        button.ScreenAbove = true;
        button.FocusShape = FocusShape.Round;

        var badgeSize = new Vector2(Layout.BadgeSize, Layout.BadgeSize);
        var badgeAt = new Vector2(-Layout.BadgeInset, -Layout.BadgeInset);
        // EconomyOverlay looks this node up by the name "Badge" under the button for the
        // wildcard's label, so the name and the parent must stay.
        var badge = UiWidgets.Box(node, "Badge", UiAnchor.TopRight, badgeAt, badgeSize);
        UiWidgets.Image(badge, CanvasSprites.Ui("badge"), Color.White);
        var amount = UiWidgets.Label(badge, "Amount", Layout.BadgeTextSize, Color.White, UiAnchor.Centre, new Vector2(0, Layout.BadgeTextNudge), badgeSize);
        var empty = UiWidgets.Box(node, "Empty", UiAnchor.TopRight, badgeAt, badgeSize);
        UiWidgets.Image(empty, CanvasSprites.Ui("badge_plus"), Color.White);

        var gainLabel = UiWidgets.Label(slot, "Gain", Layout.GainSize, UiLook.Gold, UiAnchor.Top, new Vector2(0, Layout.GainLift), Layout.GainBox);
        var gain = gainLabel.Node.AddComponent(new GainPop { label = gainLabel });
        var popUp = PowerUpPopUpTemplate.Build(slot, type);
        // Must follow the pop-up's build, as its width is read in this call. If the pop-up's
        // middle may reach 200 from the centre and the button stands at -300, the pop-up shifts by
        // +100.
        fit.KeepInside(RectTransform.Of(popUp.node), place);
        owner = node.AddComponent(new PowerupButton
        {
            powerUpType = type,
            boardAction = boardAction,
            powerUpAmountText = amount,
            notEnoughCoinsImage = empty,
            getPowerUpsPopUp = popUp.node,
            blackBackground = dim,
            gain = gain,
        });
        // The pop-up is open while its dim is shown.
        UiWidgets.HoldBackKey(dim.Node, owner.ClosePopup, popUp.video.GetComponent<Button>(), popUp.node);
        // Both offers were built before the owner existed, so they get it here.
        popUp.video.powerupButton = owner;
        popUp.coins.powerupButton = owner;
        button.Clicked += owner.Use;
        return owner;
    }
}
