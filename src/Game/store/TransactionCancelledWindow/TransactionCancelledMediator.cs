namespace Lanternmoor.Game;

/// <summary>
/// The cancelled-purchase window's logic: on every show the product's picture and the crystal balance; its button
/// closes it.
/// </summary>
public class TransactionCancelledMediator : ITransactionCancelledMediator
{
    private readonly EventHolder m_eventHolder;
    private readonly ITransactionCancelledRuntimeData m_runtimeData;
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly AudioController m_audio;
    private TransactionCancelledViewModel? m_viewModel;

    public TransactionCancelledMediator(EventHolder eventHolder, TransactionCancelledRuntimeData runtimeData, DataBaseHolder dataBaseHolder, AudioController audio)
    {
        m_eventHolder = eventHolder;
        m_runtimeData = runtimeData;
        m_dataBaseHolder = dataBaseHolder;
        m_audio = audio;
    }

    public ITransactionCancelledRuntimeData DataModel => m_runtimeData;

    public TransactionCancelledViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as TransactionCancelledViewModel;

    public void SetUpWindow()
    {
        SetCurrentImage();
        UpdateCrystalCounterText();
    }

    public void SetCurrentImage()
    {
        if (m_viewModel is { } v)
        {
            TransactionProductPicture.Show(v.ProductImage, v.Products, m_runtimeData.ProductID);
        }
    }

    public void UpdateCrystalCounterText() => TransactionProductPicture.ShowCrystals(m_viewModel?.CrystalCountText, m_dataBaseHolder);

    public void OnCloseButtonClick()
    {
        if (m_viewModel?.ThisWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }

        m_audio.OnButtonClickSound();
    }
}
