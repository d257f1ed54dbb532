namespace Lanternmoor.Game;

/// <summary>The controls of the cycled levels' complete window: those of every level-complete window, the cups group and its display.</summary>
public interface ICycledLevelCompleteWindowViewModel : ILevelCompleteWindowViewModelBase
{
    GameObject? CupsHolder { get; }

    CupsLevelCompleteModel? CupsModel { get; }
}
