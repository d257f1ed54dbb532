namespace Lanternmoor.Game;

/// <summary>The language-file terms the level preview shows besides those its mediator builds (their lines are in "level_preview.txt").</summary>
public static class LevelPreviewTerms
{
    public const string Play = "common/btn_play";
    public const string DoubleScoreCaption = "common/double_score_caption";
    public const string Take = "common/btn_take";
    public const string Watch = "common/btn_watch";
}
