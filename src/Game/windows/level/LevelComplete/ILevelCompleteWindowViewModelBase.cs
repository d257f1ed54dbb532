using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The controls every level-complete window has; a template may leave out the restart button and the score bar.</summary>
public interface ILevelCompleteWindowViewModelBase : IViewModel
{
    /// <summary>The window body the show animation scales.</summary>
    Transform? CommonWindowTransform { get; }

    Button? ButtonOk { get; }

    Button? ButtonRestart { get; }

    Label? LevelNumber { get; }

    Label? BaseScore { get; }

    Label? ComboScore { get; }

    Label? TimeScore { get; }

    Label? ScoreSumm { get; }

    Label? CristalFound { get; }

    /// <summary>The new-high-score label.</summary>
    Label? HighcoreLable { get; }

    /// <summary>The player's crystal balance.</summary>
    Label? CrystalsCounter { get; }

    /// <summary>The tap label: skip while the result counts up, continue once it is all shown.</summary>
    Label? TtcText { get; }

    CanvasGroup? TtcGroup { get; }

    GameObject? StarsHolder { get; }

    /// <summary>The three lit stars, first to third.</summary>
    IReadOnlyList<GameObject>? Starts { get; }

    /// <summary>The score bar, full at 1.25 times the level's three-star score.</summary>
    Image? ProgressBar { get; }

    /// <summary>True makes the view set the window up as the result of a lost level.</summary>
    bool Lose { get; }
}
