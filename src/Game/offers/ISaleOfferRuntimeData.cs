namespace Lanternmoor.Game;

/// <summary>What the sale offer windows' shared logic reads of their runtime data.</summary>
public interface ISaleOfferRuntimeData : IDataModel
{
    /// <summary>The opener's callback, run when the player closes the window.</summary>
    Action? OnWindowCloseAction { get; }
}
