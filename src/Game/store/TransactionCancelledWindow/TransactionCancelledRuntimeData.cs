namespace Lanternmoor.Game;

/// <summary>The store identifier of the product whose purchase the player cancelled; written by every opening request.</summary>
public interface ITransactionCancelledRuntimeData : IDataModel
{
    string? ProductID { get; set; }
}

/// <summary>The cancelled-purchase window's runtime data.</summary>
public class TransactionCancelledRuntimeData : ITransactionCancelledRuntimeData
{
    public string? ProductID { get; set; }
}
