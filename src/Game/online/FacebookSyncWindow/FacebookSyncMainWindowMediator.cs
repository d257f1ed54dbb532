namespace Lanternmoor.Game;

/// <summary>
/// The logic both sync windows share: the player's column from the completed levels, the stars and the current
/// profile's crystals, the sample column fixed at level 25, 120 stars and 1470 crystals; load asks for the wide
/// confirmation over the window (which stays open, the confirmation doing nothing yet), keep and cancel only click.
/// </summary>
public abstract class FacebookSyncMainWindowMediator : WindowMediator<FacebookSyncMainWindowViewModel>, IFacebookSyncMainWindowMediator
{
    public const string LOAD_DATA_LOCALIZATION = "load_data_text";
    public const string CONFIRM_BODY_LOCALIZATION = "facebook_confirm_body_text";
    public const int SampleLevel = 25;
    public const int SampleStars = 120;
    public const int SampleCrystals = 1470;

    private readonly LocalizationService m_localization;
    private readonly LevelDataController m_levels;
    private readonly ProfilesContainer m_profiles;
    private readonly AudioController m_audio;

    protected FacebookSyncMainWindowMediator(EventHolder eventHolder, LocalizationService localization, LevelDataController levels, ProfilesContainer profiles, AudioController audio)
        : base(eventHolder)
    {
        m_localization = localization;
        m_levels = levels;
        m_profiles = profiles;
        m_audio = audio;
    }

    public void OnLoadDataButtonClicked()
    {
        var path = GlobalConst.COMMON_LOCALIZATION_PATH;
        m_eventHolder.OnShowConfirmMessageWideWindow(m_localization.GetTranslation(path + LOAD_DATA_LOCALIZATION), m_localization.GetTranslation(path + CONFIRM_BODY_LOCALIZATION), null!, null!);
        m_audio.OnButtonClickSound();
    }

    public void OnCancelButtonClicked() => m_audio.OnButtonClickSound();

    public void OnKeepDataButtonClicked() => m_audio.OnButtonClickSound();

    public void ExecutShow()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        Write(vm.WindowLevelNumberText, m_levels.GetLevelCountComplete());
        Write(vm.WindowStarsCountText, m_levels.GetStarCount());
        Write(vm.WindowCrystalsCountText, m_profiles.CurrentProfile.CristalCount);
        Write(vm.TipLevelNumberText, SampleLevel);
        Write(vm.TipStarsCountText, SampleStars);
        Write(vm.TipCrystalsCountText, SampleCrystals);
    }

    public void CloseCurrentWindow() => CloseThisWindow();

    private static void Write(Lanternmoor.Engine.Label? label, int value) => HudControls.SetNumber(label, value);
}
