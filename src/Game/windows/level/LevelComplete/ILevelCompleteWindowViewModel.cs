namespace Lanternmoor.Game;

/// <summary>The controls of the regular level-complete window and of the lost level's result.</summary>
public interface ILevelCompleteWindowViewModel : ILevelCompleteWindowViewModelBase
{
}
