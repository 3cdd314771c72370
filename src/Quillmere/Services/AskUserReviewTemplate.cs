using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Services;

/// <summary>
/// The review question: the game's dialog with "rate" as its yes, across the panel, and "later" as its no (so the
/// back key means later) beside "no, thanks", and the feedback form under them.
/// </summary>
public static class AskUserReviewTemplate
{
    public const string NeverButton = "Never";
    /// <summary>Where "no, thanks" is found under the panel: beside "later".</summary>
    public const string NeverPath = SimpleDialogTemplate.ButtonsRow + "/" + NeverButton;
    /// <summary>Where the feedback link is found under the panel: at the foot of its actions.</summary>
    public const string FeedbackPath = UiWidgets.ActionsBlock + "/" + FeedbackButton;
    public const string FeedbackButton = "Feedback";
    static AskUserReviewLayout Layout => AskUserReviewLayout.Default;

    public static Node Build()
    {
        var root = SimpleDialogTemplate.Build();
        var dialog = root.GetRequiredComponent<SimpleDialog>();

        // Rate stands alone over the row, which keeps later and adds no, thanks.
        var row = dialog.noButton.Node.Parent!;
        var actions = row.Parent!;
        var rate = dialog.yesButton.Node;
        rate.SetParent(actions);
        rate.SetAsFirstSibling();
        rate.GetComponentInChildren<LocalizedText>()!.Show("review_rate");
        dialog.noButton.Node.GetComponentInChildren<LocalizedText>()!.Show("review_later");
        SimpleDialogTemplate.AddButton(row, NeverButton, "review_never", primary: false);

        var feedback = new Node(FeedbackButton, actions);
        RectTransform.Of(feedback);
        UiWidgets.Fill(feedback, Color.White.WithAlpha(0f), raycast: true);
        var caption = UiWidgets.Caption(feedback, "Label", "review_feedback", Layout.FeedbackSize, UiLook.SoftText);
        UiWidgets.FitToWords(feedback, caption, new Vector2(0, Layout.FeedbackHeight), fitsWidth: false);
        UiWidgets.TintedButton(feedback);
        return root;
    }
}
