namespace Lanternmoor.Game;

/// <summary>The references to a window view's controls.</summary>
public interface IViewModel
{
    /// <summary>The view this view model belongs to.</summary>
    BaseWindow ThisWindow { get; }
}
