namespace Lanternmoor.Game;

/// <summary>The controls of the level exit warning.</summary>
public interface ILevelExitWarningViewModel : IViewModel
{
    Label? CurrentProgressText { get; }

    Label? OverallProgressText { get; }

    Image? LevelTypeImage { get; }

    /// <summary>The pictures of the level kinds, in the order of <see cref="LevelExitWarningMediator.GetLevelTypeIndex"/>.</summary>
    IReadOnlyList<Sprite> Sprites { get; }

    Label? QuitBodyText { get; }

    Button? ContinueButton { get; }

    Button? CloseButton { get; }

    Image? WindowFrameImage { get; }

    /// <summary>The bubble naming the running events the player would lose progress in.</summary>
    EventBubbleElement? EventBubbleElement { get; }
}
