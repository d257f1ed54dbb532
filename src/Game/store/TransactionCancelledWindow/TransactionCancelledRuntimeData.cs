namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the cancelled-purchase window; the window manager writes them before each show.</summary>
public class TransactionCancelledRuntimeData : IDataModel
{
    public string? ProductID { get; set; }
}
