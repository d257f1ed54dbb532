namespace Lanternmoor.Game;

/// <summary>
/// The failed-purchase window's logic: the product's picture and the crystal balance, set up on every show, so a
/// second failure while the window is open shows its own product; the OK button closes it.
/// </summary>
public class TransactionFailedMediator : TransactionResultMediator<TransactionFailedViewModel>, ITransactionFailedMediator
{
    private readonly ITransactionFailedRuntimeData m_runtimeData;

    public TransactionFailedMediator(EventHolder eventHolder, ProfilesContainer profilesContainer, TransactionFailedRuntimeData runtimeData, AudioController audio)
        : base(eventHolder, profilesContainer, audio)
    {
        m_runtimeData = runtimeData;
    }

    public ITransactionFailedRuntimeData DataModel => m_runtimeData;

    protected override string? ProductId => m_runtimeData.ProductID;

}
