namespace Lanternmoor.Game;

/// <summary>The current chapter's star-building progress; carries nothing yet.</summary>
public class ChapterTasksProgress
{
}
