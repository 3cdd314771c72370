/*
 * Builds the review dialog by reshaping the standard one instead of starting from nothing. The yes
 * and no buttons keep their roles and only get new places and texts, so SimpleDialog still handles
 * them. The two added buttons have no click handlers here; AskUserReview attaches them after the
 * dialog is shown.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Services;

/// <summary>
/// The review question: the game's dialog made taller, "rate" as its yes and "later" as its no (so the back key
/// means later), with "no, thanks" and the feedback form under them.
/// </summary>
public static class AskUserReviewTemplate
{
    /// <summary>
    /// AskUserReview finds the added buttons by these node names, and skips a handler without error
    /// when the name is not found.
    /// </summary>
    public const string NeverButton = "Never";
    public const string FeedbackButton = "Feedback";
    static readonly Vector2 PanelSize = new(888, 880);
    static readonly Vector2 WideButton = new(744, 144);

    public static Node Build()
    {
        var root = SimpleDialogTemplate.Build();
        var dialog = root.GetRequiredComponent<SimpleDialog>();
        var panel = dialog.panel!;
        RectTransform.Of(panel).Place(UiAnchor.Centre, Vector2.Zero, PanelSize);
        // The insets leave 880 - 520 - 72 = 288 units of height for the question, above the
        // buttons.
        RectTransform.Of(dialog.title.Node).Stretch(left: 72, bottom: 520, right: 72, top: 72);

        RectTransform.Of(dialog.yesButton.Node).Place(UiAnchor.Bottom, new Vector2(0, 360), WideButton, UiAnchor.Bottom);
        dialog.yesButton.Node.GetComponentInChildren<LocalizedText>()!.Show("review_rate");
        RectTransform.Of(dialog.noButton.Node).Place(UiAnchor.Bottom, new Vector2(-192, 192), SimpleDialogTemplate.ButtonSize, UiAnchor.Bottom);
        dialog.noButton.Node.GetComponentInChildren<LocalizedText>()!.Show("review_later");
        SimpleDialogTemplate.AddButton(panel, NeverButton, "review_never", new Vector2(192, 192), primary: false);

        var feedback = UiWidgets.Box(panel, FeedbackButton, UiAnchor.Bottom, new Vector2(0, 56), new Vector2(744, 96), UiAnchor.Bottom);
        // Fully transparent, yet it takes raycasts, so the whole box can be clicked and not just
        // its caption.
        UiWidgets.Fill(feedback, Color.White.WithAlpha(0f), raycast: true);
        UiWidgets.Caption(feedback, "Label", "review_feedback", UiLook.BodySize, UiLook.SoftText);
        UiWidgets.TintedButton(feedback);
        return root;
    }
}
