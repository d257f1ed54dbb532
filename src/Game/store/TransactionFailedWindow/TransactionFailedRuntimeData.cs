namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the failed-purchase window; the window manager writes them before each show.</summary>
public class TransactionFailedRuntimeData : IDataModel
{
    public string? ProductID { get; set; }
}
