namespace Lanternmoor.Game;

/// <summary>The logic of a window; receives the view's controls through <see cref="SetModel"/>.</summary>
public interface IMediator
{
    void SetModel(IViewModel viewModel);
}
