namespace Lanternmoor.Game;

/// <summary>The cups level preview's view (see <see cref="LevelPreviewViewBase{TViewModel, TMediator}"/>).</summary>
public class CycledLevelPreviewWindow : LevelPreviewViewBase<CycledLevelPreviewViewModel, CycledLevelPreviewMediator>
{
}
