namespace Lanternmoor.Game;

/// <summary>The references to a window view's controls.</summary>
public interface IViewModel
{
    /// <summary>The view this view model belongs to; the view sets it as it is built.</summary>
    BaseWindow ThisWindow { get; set; }
}
