using Lanternmoor.Engine;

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

    GameObject? EventBubbleHolder { get; }

    Image? EventBubbleImage { get; }

    Image? EventBubbleImageSecond { get; }

    Image? EventBubbleImageThird { get; }

    LevelExitBubbleSpriteSelector LevelExitBubbleSpriteSelector { get; }
}
