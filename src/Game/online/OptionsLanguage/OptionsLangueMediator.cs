namespace Lanternmoor.Game;

/// <summary>
/// The logic of the language window: a tap switches the game's language at once and moves the tick; apply keeps
/// it, cancel goes back to the language of the window's opening. Both return to the options window.
/// </summary>
public class OptionsLangueMediator : WindowMediator<IOptionsLangueViewModel>, IOptionsLangueMediator
{
    public const string GERMAN_LANGUAGE = "German";
    public const string ITALIAN_LANGUAGE = "Italian";
    public const string FRENCH_LANGUAGE = "French";
    public const string SPANISH_LANGUAGE = "Spanish";
    public const string ENGLISH_LANGUAGE = "English";
    public const string RUSSIAN_LANGUAGE = "Russian";
    public const string PORTUGAL_LANGUAGE = "Portuguese";
    public const string DUTCH_LANGUAGE = "Dutch (Netherlands)";
    public const string UKRAINIAN_LANGUAGE = "Ukrainian";

    /// <summary>The languages by the index of their button and tick.</summary>
    public static readonly string[] Languages =
    [
        GERMAN_LANGUAGE, ITALIAN_LANGUAGE, FRENCH_LANGUAGE, SPANISH_LANGUAGE, ENGLISH_LANGUAGE,
        RUSSIAN_LANGUAGE, PORTUGAL_LANGUAGE, DUTCH_LANGUAGE, UKRAINIAN_LANGUAGE,
    ];

    private readonly LocalizationService m_localization;
    private string m_openLanguage = string.Empty;

    public OptionsLangueMediator(EventHolder eventHolder, LocalizationService localization)
        : base(eventHolder)
    {
        m_localization = localization;
    }

    public void ExecutShow()
    {
        m_openLanguage = m_localization.CurrentLanguage;
        UpdateTicks(m_openLanguage);
    }

    public void OnClickChangLanguage(string language)
    {
        if (m_viewModel is not null)
        {
            LiveLanguageSwitch.Switch(m_viewModel.ThisWindow.GameObject.World, m_localization, language);
        }

        UpdateTicks(language);
    }

    public void OnApplyButtonClick()
    {
        m_eventHolder.OnSaveProfile();
        m_eventHolder.OnSettingButtonClick();
        m_eventHolder.OnLocalizationChanged();
        CloseThisWindow();
    }

    public void OnCloseButtonClick()
    {
        if (m_localization.CurrentLanguage != m_openLanguage && m_viewModel is not null)
        {
            LiveLanguageSwitch.Switch(m_viewModel.ThisWindow.GameObject.World, m_localization, m_openLanguage);
        }

        m_eventHolder.OnSaveProfile();
        m_eventHolder.OnSettingButtonClick();
        CloseThisWindow();
    }

    /// <summary>Shows the tick of the named language only; a name outside the nine shows none.</summary>
    public void UpdateTicks(string language)
    {
        if (m_viewModel is null)
        {
            return;
        }

        var index = Array.IndexOf(Languages, language);
        for (var i = 0; i < m_viewModel.TicksList.Count; i++)
        {
            m_viewModel.TicksList[i].SetActive(i == index);
        }
    }
}
