namespace Lanternmoor.Game;

/// <summary>
/// The cancelled-purchase window's logic: on every show the product's picture and the crystal balance; its button
/// closes it.
/// </summary>
public class TransactionCancelledMediator : TransactionResultMediator<TransactionCancelledViewModel>, ITransactionCancelledMediator
{
    private readonly ITransactionCancelledRuntimeData m_runtimeData;

    public TransactionCancelledMediator(EventHolder eventHolder, TransactionCancelledRuntimeData runtimeData, ProfilesContainer profilesContainer, AudioController audio)
        : base(eventHolder, profilesContainer, audio)
    {
        m_runtimeData = runtimeData;
    }

    public ITransactionCancelledRuntimeData DataModel => m_runtimeData;

    protected override string? ProductId => m_runtimeData.ProductID;

}
