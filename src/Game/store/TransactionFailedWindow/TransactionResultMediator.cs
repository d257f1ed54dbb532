namespace Lanternmoor.Game;

/// <summary>What the views of the failed and cancelled purchase windows ask of their logic.</summary>
public interface ITransactionResultMediator : IShowingMediator
{
    void OnCloseButtonClick();
}

/// <summary>
/// What the failed and cancelled purchase windows' logic shares: on every show the picture of the product and the
/// crystal balance; the button closes the window with its click sound.
/// </summary>
public abstract class TransactionResultMediator<TViewModel> : WindowMediator<TViewModel>, ITransactionResultMediator
    where TViewModel : TransactionResultViewModel
{
    private readonly ProfilesContainer m_profilesContainer;
    private readonly AudioController m_audio;

    protected TransactionResultMediator(EventHolder eventHolder, ProfilesContainer profilesContainer, AudioController audio)
        : base(eventHolder)
    {
        m_profilesContainer = profilesContainer;
        m_audio = audio;
    }

    /// <summary>The store identifier of the product, as the opening request wrote it.</summary>
    protected abstract string? ProductId { get; }

    public void SetCurrentImage() => TransactionProductPicture.Show(m_viewModel?.ProductImage, m_viewModel?.Products ?? [], ProductId);

    public void UpdateCrystalCounterText() => TransactionProductPicture.ShowCrystals(m_viewModel?.CrystalCountText, m_profilesContainer);

    public void ExecutShow()
    {
        SetCurrentImage();
        UpdateCrystalCounterText();
    }

    public void OnCloseButtonClick()
    {
        CloseThisWindow();

        m_audio.OnButtonClickSound();
    }
}
