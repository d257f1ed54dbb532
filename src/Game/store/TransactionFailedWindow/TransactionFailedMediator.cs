namespace Lanternmoor.Game;

/// <summary>
/// The failed-purchase window's logic: the product's picture and the crystal balance, set up on every show, so a
/// second failure while the window is open shows its own product; the OK button closes it.
/// </summary>
public class TransactionFailedMediator : TransactionResultMediator, ITransactionFailedMediator
{
    private readonly ITransactionFailedRuntimeData m_runtimeData;
    private TransactionFailedViewModel? m_viewModel;

    public TransactionFailedMediator(EventHolder eventHolder, DataBaseHolder dataBaseHolder, TransactionFailedRuntimeData runtimeData, AudioController audio)
        : base(eventHolder, dataBaseHolder, audio)
    {
        m_runtimeData = runtimeData;
    }

    public ITransactionFailedRuntimeData DataModel => m_runtimeData;

    public TransactionFailedViewModel? ViewModel => m_viewModel;

    protected override string? ProductId => m_runtimeData.ProductID;

    protected override (Engine.Image?, IReadOnlyList<Engine.Sprite?>, Engine.Label?, BaseWindow?) Parts =>
        (m_viewModel?.ProductImage, m_viewModel?.Products ?? [], m_viewModel?.CrystalCountText, m_viewModel?.ThisWindow);

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as TransactionFailedViewModel;
}
