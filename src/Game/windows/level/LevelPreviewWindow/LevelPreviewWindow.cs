namespace Lanternmoor.Game;

/// <summary>The regular level preview's view (see <see cref="LevelPreviewViewBase{TViewModel, TMediator}"/>).</summary>
public class LevelPreviewWindow : LevelPreviewViewBase<RegularLevelPreviewViewModel, LevelPreviewMediator>
{
}
