namespace Lanternmoor.Game;

/// <summary>What the old royal club window is opened with.</summary>
public interface IOldRoyalClubRuntimeData : IDataModel
{
    /// <summary>Run when the window closes without a purchase, or when the purchased window closes after one.</summary>
    Action? OnWindowCloseAction { get; set; }
}

/// <summary>The old royal club window's inputs; the window manager writes them before each show.</summary>
public class OldRoyalClubRuntimeData : IOldRoyalClubRuntimeData
{
    public Action? OnWindowCloseAction { get; set; }
}
