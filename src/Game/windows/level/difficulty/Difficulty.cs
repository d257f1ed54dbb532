/*
 * Lets the player pick the profile's mode, a byte in which 0 is timeless, 1 is timed and 2 is
 * hard. Initialize copies the mode from the profile into m_isMod and sets the toggles to match;
 * from then on a toggle change runs TimedChecked, which reads the toggles back into m_isMod. OK
 * compares m_isMod with the profile and, when they differ, raises OnSetMode on EventHolder, so the
 * window itself writes nothing to the profile. Construct has to run before Initialize for the
 * profile's mode to be shown.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The old-style game mode window: the profile's mode as three toggles (relaxed without a clock, against the
/// clock, expert). OK keeps a new mode; inside a level it first asks whether to start the level again, and only
/// a yes changes the mode (once) and restarts. Nothing in the game opens it yet.
/// </summary>
public class Difficulty : ObjectWindow
{
    public const string EasyLabelTerm = "Difficulty/Difficulty_Easy";
    public const string EasyDescriptionTerm = "Difficulty/Difficulty_easyl_description";
    public const string HardLabelTerm = "Difficulty/Difficulty_normal";
    public const string HardDescriptionTerm = "Difficulty/Difficulty_normal_description";
    public const string ChangeMessageTerm = "common/Change_difficulty_message";

    public Toggle? m_Timed;
    public Toggle? m_Timeless;
    public Toggle? m_hard;
    public Label? m_lableEase;
    public Label? m_discriptionEase;
    public Label? m_lableHard;
    public Label? m_discriptionHard;
    public Button? m_okButton;
    public Button? m_closeButton;
    /// <summary>
    /// The starting 1 (timed) stays in force when no profile container was injected, because
    /// Initialize then falls back to the value already here.
    /// </summary>
    public byte m_isMod = 1;

    private ProfilesContainer? m_profiles;
    private IApplicationState? m_application;
    private UIController? m_ui;
    private bool m_wired;

    /// <summary>The mode the toggles show.</summary>
    public byte ChosenMode => m_isMod;

    [Inject]
    public void Construct(ProfilesContainer profiles, IApplicationState application, UIController ui)
    {
        m_profiles = profiles;
        m_application = application;
        m_ui = ui;
    }

    public override void Initialize()
    {
        EventHolder?.OnSetActiveMainMenuEffects(false);
        SetText(m_lableEase, EasyLabelTerm);
        SetText(m_discriptionEase, EasyDescriptionTerm);
        SetText(m_lableHard, HardLabelTerm);
        SetText(m_discriptionHard, HardDescriptionTerm);
        WireOnce();
        m_isMod = m_profiles?.CurrentProfile.Mode ?? m_isMod;
        // A mode other than 0, 1 or 2 matches no case and leaves the toggles as they were.
        switch (m_isMod)
        {
            case 1:
                SetToggles(timeless: false, timed: true, hard: false);
                break;
            case 2:
                SetToggles(timeless: false, timed: false, hard: true);
                break;
            case 0:
                SetToggles(timeless: true, timed: false, hard: false);
                break;
        }

        base.Initialize();
    }

    /// <summary>A toggle changed: the timed toggle wins, then the hard one, else the mode is timeless.</summary>
    public void TimedChecked()
    {
        m_isMod = m_Timed is { IsOn: true } ? (byte)1 : m_hard is { IsOn: true } ? (byte)2 : (byte)0;
    }

    public void OnOkButtonClick()
    {
        if (m_profiles is null || m_isMod == m_profiles.CurrentProfile.Mode)
        {
            CloseWindow();
            return;
        }

        // The dialog's yes runs later, so the mode is copied now: a toggle changed in the meantime
        // alters m_isMod but not what the player confirmed.
        var mode = m_isMod;
        if (m_application?.CurrentScene == SceneLoaded.Game && m_ui is not null)
        {
            // On yes the mode is raised before the reload, so that the level starts again under
            // the new one. On no CloseWindow runs alone and the profile keeps its mode.
            m_ui.ShowYesNoDialog(this.Term(ChangeMessageTerm), () =>
            {
                EventHolder?.OnSetMode(mode);
                EventHolder?.OnReloadButtonClick();
                EventHolder?.OnCloseAllWindows();
            }, CloseWindow);
            return;
        }

        EventHolder?.OnSetMode(mode);
        CloseWindow();
    }

    public void OnCloseButtonClick() => CloseWindow();

    private void CloseWindow() => EventHolder?.OnWindowClose(this, true);

    /// <summary>
    /// The flag keeps a repeated Initialize from adding the listeners again, which would run
    /// OnOkButtonClick twice for one click.
    /// </summary>
    private void WireOnce()
    {
        if (m_wired)
        {
            return;
        }

        m_wired = true;
        foreach (var toggle in new[] { m_Timed, m_Timeless, m_hard })
        {
            toggle?.OnValueChanged.AddListener(_ => TimedChecked());
        }

        m_okButton?.OnClick.AddListener(OnOkButtonClick);
        m_closeButton?.OnClick.AddListener(OnCloseButtonClick);
    }

    /// <summary>
    /// The listeners are already attached when Initialize gets here. A notifying setter would run
    /// TimedChecked with the toggles only partly set and overwrite m_isMod.
    /// </summary>
    private void SetToggles(bool timeless, bool timed, bool hard)
    {
        m_Timeless?.SetIsOnWithoutNotify(timeless);
        m_Timed?.SetIsOnWithoutNotify(timed);
        m_hard?.SetIsOnWithoutNotify(hard);
    }

    private static void SetText(Label? label, string term)
    {
        if (label is not null)
        {
            label.Text = label.Term(term);
        }
    }
}
