namespace Lanternmoor.Game;

/// <summary>Which of a chapter's two stories: the one told when it begins, or the one after its last level.</summary>
public enum StoryType
{
    Begin = 0,
    End = 1,
}
