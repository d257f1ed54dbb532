using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The controls of the cycled levels' complete window: those of every level-complete window and the cups group.</summary>
public interface ICycledLevelCompleteWindowViewModel : ILevelCompleteWindowViewModelBase
{
    GameObject? CupsHolder { get; }
}
