namespace Lanternmoor.Game;

/// <summary>The logic of a window; receives the view's controls through <see cref="SetModel"/>.</summary>
public interface IMediator
{
    void SetModel(IViewModel viewModel);
}

/// <summary>The logic of a window whose view tells it each time the window is shown.</summary>
public interface IShowingMediator : IMediator
{
    /// <summary>Fills the window and starts what it plays; the view calls it after each show.</summary>
    void ExecutShow();
}

/// <summary>The logic of a window whose view tells it each time the window is shown and closed.</summary>
public interface IShowingClosingMediator : IShowingMediator
{
    /// <summary>Stops what the window plays and runs what its closing owes; the view calls it after each close.</summary>
    void ExecutClose();
}
