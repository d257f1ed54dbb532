namespace Lanternmoor.Game;

/// <summary>The potion character of a one-hit level's result: its object, its place, its rig with the clips it plays, and where it slides.</summary>
public interface IOneShotLevelCompleteViewModel
{
    GameObject? CharacterObject { get; }

    RectTransform? CharacterRect { get; }

    SkeletonGraphic? CharacterGraphic { get; }

    string StartIdleClip { get; }

    string PotionFillClip { get; }

    bool HideAfterWin { get; }

    string WinClip { get; }

    string WinIdleClip { get; }

    bool HideAfterLose { get; }

    string LoseClip { get; }

    string LoseIdleClip { get; }

    RectTransform? ShownPosition { get; }

    RectTransform? HiddenPosition { get; }
}
