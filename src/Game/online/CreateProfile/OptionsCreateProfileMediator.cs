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
    private readonly GlobalConst m_globalConst;
    private readonly string m_buildInfoName;

    public OptionsCreateProfileMediator(EventHolder eventHolder, ProfilesContainer profiles, ITutorialState tutorial, CupsProfileUpdate cupsProfileUpdate, BuildInfoData buildInfoData, GlobalConst globalConst)
        : base(eventHolder)
    {
        m_profiles = profiles;
        m_tutorial = tutorial;
        m_cupsProfileUpdate = cupsProfileUpdate;
        m_buildInfoData = buildInfoData;
        m_globalConst = globalConst;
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
            ok.Interactable = !string.IsNullOrEmpty(text);
        }
    }

    /// <summary>
    /// Putting a shorter text back raises the field's change listeners again, so a disallowed text is cut back one
    /// character at a time from its end until what is left is allowed.
    /// </summary>
    public void ValidateChanges(string text)
    {
        if (m_viewModel?.InputField is not { } field)
        {
            return;
        }

        var clean = ProfileNameFilter.WithoutSurrogates(field.Text);
        if (clean != field.Text)
        {
            field.Text = clean;
            return;
        }

        if (clean.Length == 0 || ProfileNameFilter.IsAllowed(clean))
        {
            return;
        }

        field.Text = clean[..^1];
    }

    public void OnButtonOkClick()
    {
        if (m_viewModel is null)
        {
            return;
        }

        var text = m_viewModel.InputField?.Text ?? string.Empty;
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
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, m_globalConst.TUTORIAL_KEY_ENTERNAME, 0);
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
