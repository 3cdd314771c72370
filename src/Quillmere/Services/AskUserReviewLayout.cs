using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Services;

/// <summary>The review question's sizes: the game's dialog with "rate" across it and the feedback link at its foot.</summary>
public sealed record AskUserReviewLayout : SimpleDialogLayout
{
    public static new readonly AskUserReviewLayout Default = new();

    public float FeedbackHeight { get; init; } = 96;
    public float FeedbackSize { get; init; } = UiLook.BodySize;
}
