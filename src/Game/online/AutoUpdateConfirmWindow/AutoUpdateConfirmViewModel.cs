namespace Lanternmoor.Game;

/// <summary>References to the update reward's controls, set by its template.</summary>
public class AutoUpdateConfirmViewModel : IViewModel
{
    public Button? m_claimRewardButton;
    public Label? m_currentRewardValueText;
    public SoundPatterns? m_soundPatterns;

    public Button? ClaimRewardButton => m_claimRewardButton;

    public Label? CurrentRewardValueText => m_currentRewardValueText;

    public SoundPatterns? SoundPatterns => m_soundPatterns;

    public BaseWindow ThisWindow { get; set; } = null!;
}
