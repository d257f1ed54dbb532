namespace Lanternmoor.Game;

/// <summary>The controls of the level exit warning.</summary>
public interface ILevelExitWarningViewModel : IViewModel
{
    Label? CurrentProgressText { get; }

    Label? OverallProgressText { get; }

    Image? LevelTypeImage { get; }

    /// <summary>The help page's icons, which <see cref="LevelExitWarningMediator.GetLevelTypeIndex"/> counts in.</summary>
    IReadOnlyList<Sprite> Sprites { get; }

    Label? QuitBodyText { get; }

    Button? ContinueButton { get; }

    Button? CloseButton { get; }

    Image? WindowFrameImage { get; }

    /// <summary>The bubble naming the running events the player would lose progress in.</summary>
    EventBubbleElement? EventBubbleElement { get; }
}
