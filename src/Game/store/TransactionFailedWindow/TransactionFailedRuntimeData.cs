namespace Lanternmoor.Game;

/// <summary>The store identifier of the product whose purchase failed; written by every opening request.</summary>
public interface ITransactionFailedRuntimeData : IDataModel
{
    string? ProductID { get; set; }
}

/// <summary>The failed-purchase window's runtime data.</summary>
public class TransactionFailedRuntimeData : ITransactionFailedRuntimeData
{
    public string? ProductID { get; set; }
}
