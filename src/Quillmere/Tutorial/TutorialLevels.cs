using Quillmere.Engine.Storage;

namespace Quillmere.Tutorial;

/// <summary>
/// The tutorial levels: the first classic levels, one authored lesson (or none) each. Their number is the one
/// tutorial length the classic flow, the gift button and the rewards all read.
/// </summary>
public static class TutorialLevels
{
    public const string File = "data/tutorial.json";

    /// <summary>The tutorial levels of this game; a damaged lesson file keeps them, without their lessons.</summary>
    internal const int ShippedCount = 6;

    static readonly ShippedRecord<LessonList> lessons = new(File, "Tutorial lessons unreadable, the tutorial levels are played without them",
        () => new LessonList { lessons = new Lesson?[ShippedCount] });

    /// <summary>The number of tutorial levels: every classic level index below it is a tutorial level.</summary>
    public static int Count => Lessons.Count;

    /// <summary>Entry i is the lesson of level number i + 1; an entry may be null (a tutorial level without a lesson).</summary>
    public static IReadOnlyList<Lesson?> Lessons => lessons.Value.lessons;

    /// <summary>The stored form of the lesson file.</summary>
    public sealed class LessonList : IValidated
    {
        public Lesson?[] lessons = [];

        public string? FindProblem()
        {
            for (int i = 0; i < lessons.Length; i++)
                if (lessons[i]?.FindProblem() is { } problem)
                    return $"lessons[{i}]: {problem}";
            return null;
        }
    }
}
