using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// What the failed and cancelled purchase windows' logic shares: on every show the picture of the product and the
/// crystal balance; the button closes the window with its click sound.
/// </summary>
public abstract class TransactionResultMediator
{
    private readonly EventHolder m_eventHolder;
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly AudioController m_audio;

    protected TransactionResultMediator(EventHolder eventHolder, DataBaseHolder dataBaseHolder, AudioController audio)
    {
        m_eventHolder = eventHolder;
        m_dataBaseHolder = dataBaseHolder;
        m_audio = audio;
    }

    protected abstract string? ProductId { get; }

    protected abstract (Image? Image, IReadOnlyList<Sprite?> Pictures, Label? Crystals, BaseWindow? Window) Parts { get; }

    public void SetCurrentImage() => TransactionProductPicture.Show(Parts.Image, Parts.Pictures, ProductId);

    public void UpdateCrystalCounterText() => TransactionProductPicture.ShowCrystals(Parts.Crystals, m_dataBaseHolder);

    public void SetUpWindow()
    {
        SetCurrentImage();
        UpdateCrystalCounterText();
    }

    public void OnCloseButtonClick()
    {
        if (Parts.Window is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }

        m_audio.OnButtonClickSound();
    }
}
