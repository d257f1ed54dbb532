namespace Lanternmoor.Game;

/// <summary>
/// The failed-purchase window's logic: the product's picture and the crystal balance, set up on every show, so a
/// second failure while the window is open shows its own product; the OK button closes it.
/// </summary>
public class TransactionFailedMediator : ITransactionFailedMediator
{
    private readonly EventHolder m_eventHolder;
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly ITransactionFailedRuntimeData m_runtimeData;
    private readonly AudioController m_audio;
    private TransactionFailedViewModel? m_viewModel;

    public TransactionFailedMediator(EventHolder eventHolder, DataBaseHolder dataBaseHolder, TransactionFailedRuntimeData runtimeData, AudioController audio)
    {
        m_eventHolder = eventHolder;
        m_dataBaseHolder = dataBaseHolder;
        m_runtimeData = runtimeData;
        m_audio = audio;
    }

    public ITransactionFailedRuntimeData DataModel => m_runtimeData;

    public TransactionFailedViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as TransactionFailedViewModel;

    public void SetUpWindow()
    {
        if (m_viewModel is not { } v)
        {
            return;
        }

        TransactionProductPicture.Show(v.ProductImage, v.Products, m_runtimeData.ProductID);
        TransactionProductPicture.ShowCrystals(v.CrystalCountText, m_dataBaseHolder);
    }

    public void OnCloseButtonClick()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }

        m_audio.OnButtonClickSound();
    }
}
