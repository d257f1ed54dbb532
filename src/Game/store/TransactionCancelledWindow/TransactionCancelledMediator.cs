namespace Lanternmoor.Game;

/// <summary>
/// The cancelled-purchase window's logic: on every show the product's picture and the crystal balance; its button
/// closes it.
/// </summary>
public class TransactionCancelledMediator : TransactionResultMediator, ITransactionCancelledMediator
{
    private readonly ITransactionCancelledRuntimeData m_runtimeData;
    private TransactionCancelledViewModel? m_viewModel;

    public TransactionCancelledMediator(EventHolder eventHolder, TransactionCancelledRuntimeData runtimeData, DataBaseHolder dataBaseHolder, AudioController audio)
        : base(eventHolder, dataBaseHolder, audio)
    {
        m_runtimeData = runtimeData;
    }

    public ITransactionCancelledRuntimeData DataModel => m_runtimeData;

    public TransactionCancelledViewModel? ViewModel => m_viewModel;

    protected override string? ProductId => m_runtimeData.ProductID;

    protected override (Engine.Image?, IReadOnlyList<Engine.Sprite?>, Engine.Label?, BaseWindow?) Parts =>
        (m_viewModel?.ProductImage, m_viewModel?.Products ?? [], m_viewModel?.CrystalCountText, m_viewModel?.ThisWindow);

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as TransactionCancelledViewModel;
}
