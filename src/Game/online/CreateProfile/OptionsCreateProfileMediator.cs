namespace Lanternmoor.Game;

/// <summary>
/// The logic of the create-profile window. Every opening starts with an empty field and a disabled OK; each change
/// of the field takes out what a name may not hold (<see cref="ProfileNameFilter"/>), and OK renames the current
/// profile. The build's hidden access code is never a name: outside the tutorial it opens the build information
/// over the profile settings, inside it the field is only cleared.
/// </summary>
public class OptionsCreateProfileMediator : WindowMediator<IOptionsCreateProfileViewModel>, IOtionsCreateProfileMediator
{
    private readonly ProfilesContainer m_profiles;
    private readonly ITutorialState m_tutorial;
    private readonly CupsProfileUpdate m_cupsProfileUpdate;
    private readonly BuildInfoData m_buildInfoData;
    private readonly string m_buildInfoName;

    public OptionsCreateProfileMediator(EventHolder eventHolder, ProfilesContainer profiles, ITutorialState tutorial, CupsProfileUpdate cupsProfileUpdate, BuildInfoData buildInfoData)
        : base(eventHolder)
    {
        m_profiles = profiles;
        m_tutorial = tutorial;
        m_cupsProfileUpdate = cupsProfileUpdate;
        m_buildInfoData = buildInfoData;
        m_buildInfoName = BuildInfoAccess.Code;
    }

    public void ExecutShow()
    {
        InitObject();
        m_viewModel?.ButtonCancel?.GameObject.SetActive(!m_tutorial.IsActive);
        if (m_viewModel?.InputField is { } field)
        {
            field.ActivateInputField();
        }
    }

    public void OnChangeText(string text)
    {
        if (m_viewModel?.ButtonOk is { } ok)
        {
            ok.Interactable = ProfileNameFilter.Final(text ?? string.Empty).Length > 0;
        }
    }

    /// <summary>
    /// Takes out of the field what a name may not hold, wherever it stands (<see cref="ProfileNameFilter.Clean"/>;
    /// putting the text back raises the change listeners again), and says so when the name reached its limit, since
    /// the field takes no more letters then.
    /// </summary>
    public void ValidateChanges(string text)
    {
        if (m_viewModel?.InputField is not { } field)
        {
            return;
        }

        var clean = ProfileNameFilter.Clean(field.Text);
        if (clean != field.Text)
        {
            field.Text = clean;
            return;
        }

        m_viewModel.LimitNote?.GameObject.SetActive(clean.Length >= CreateProfileTemplate.NameLimit);
    }

    /// <summary>Enter in the field: OK, when OK may be pressed.</summary>
    public void OnSubmit(string text)
    {
        if (m_viewModel?.ButtonOk is { } ok && ok.IsInteractable() && ok.GameObject.ActiveInHierarchy)
        {
            OnButtonOkClick();
        }
    }

    public void OnButtonOkClick()
    {
        if (m_viewModel is null)
        {
            return;
        }

        var text = ProfileNameFilter.Final(m_viewModel.InputField?.Text ?? string.Empty);
        if (text.Length == 0)
        {
            return;
        }

        if (text == m_buildInfoName)
        {
            OpenBuildInfoInstead();
            return;
        }

        m_profiles.ChangeProfileName(text);
        if (!m_tutorial.IsActive)
        {
            m_cupsProfileUpdate(m_profiles.CurrentProfileName);
        }

        CloseThisWindow();
        if (m_tutorial.IsActive)
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ENTERNAME, 0);
            return;
        }

        m_eventHolder.ShowOptionsProfileWindow();
    }

    /// <summary>Closes without a rename; the profile settings window, hidden behind this one, comes back.</summary>
    public void OnButtonCancleClick()
    {
        if (m_viewModel is null)
        {
            return;
        }

        CloseThisWindow();
        if (!m_tutorial.IsActive)
        {
            m_eventHolder.ShowOptionsProfileWindow();
        }
    }

    private void InitObject()
    {
        m_viewModel?.InputField?.SetTextWithoutNotify(string.Empty);
        m_viewModel?.LimitNote?.GameObject.SetActive(false);
        OnChangeText(string.Empty);
    }

    /// <summary>The access code renames nothing and reaches no backend.</summary>
    private void OpenBuildInfoInstead()
    {
        if (m_tutorial.IsActive)
        {
            InitObject();
            return;
        }

        m_eventHolder.OnWindowCloseNew(m_viewModel!.ThisWindow, true, true);
        m_eventHolder.ShowOptionsProfileWindow();
        m_buildInfoData.RefreshBuildInfo();
        m_eventHolder.OnShowBuildInfoWindow(m_buildInfoData.BuildInfo!, null!);
    }
}
