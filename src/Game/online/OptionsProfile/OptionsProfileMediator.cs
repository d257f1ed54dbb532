namespace Lanternmoor.Game;

/// <summary>
/// The logic of the profile settings window: the name (a tap on it opens the create-profile window to rename) and
/// the grid of unlocked avatars, built once. Taps only move the check mark; confirm stores the marked avatar.
/// Every way out returns to the options window.
/// </summary>
public class OptionsProfileMediator : AvatarGridMediator<IOptionsProfileViewModel>, IOptionsProfileMediator
{
    private int m_bufferedIndex;

    public OptionsProfileMediator(EventHolder eventHolder, ProfilesContainer profiles, AvatarContainer avatars, ITutorialState tutorial)
        : base(eventHolder, profiles, avatars, tutorial)
    {
    }

    /// <summary>The avatar id a confirm would store now.</summary>
    public int BufferedIndex => m_bufferedIndex;

    public void ExecutInitialize() => InitializeAvatars();

    public void InitializeAvatars() => SetNewAvatar(m_avatars.GetCurrentActiveAvatars());

    public void SetNewAvatar(List<AvatarContainerModel> avatars)
    {
        if (m_viewModel?.AvatarsContainer is not { } container)
        {
            return;
        }

        var marked = AvatarGrid.Build(m_viewModel.ThisWindow.GameObject.World, container, avatars, m_profiles.CurrentProfile.AvatarIndex,
            m_cachedAvatars, id => OnAvatarButtonClick(id, id), none: int.MinValue);
        if (marked != int.MinValue)
        {
            m_choosedButton = marked;
            m_bufferedIndex = marked;
        }
    }

    public void ExecutShow()
    {
        if (m_viewModel?.InputField is { } name)
        {
            name.Text = m_profiles.CurrentProfileName;
        }
    }

    public void OnAvatarButtonClick(int buttonIndex, int avaIndex)
    {
        AvatarGrid.MoveMark(m_cachedAvatars, m_choosedButton, buttonIndex);
        m_bufferedIndex = avaIndex;
        m_choosedButton = buttonIndex;
    }

    public void OnConfirmButtonClick()
    {
        m_profiles.SetAvatarIndex(m_bufferedIndex);
        m_eventHolder.OnSaveProfile();
        if (m_tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_ENTERNAME)
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ENTERNAME, 0);
        }

        m_eventHolder.OnSettingButtonClick();
        Close(true);
    }

    public void OnCloseButtonClick()
    {
        m_eventHolder.OnSettingButtonClick();
        Close(true);
    }

    public void OnChangeNameButtonClick()
    {
        m_eventHolder.ShowEnterNameWindow();
        Close(false);
    }

    private void Close(bool isRemoveFromPool)
    {
        if (m_viewModel is not null)
        {
            m_eventHolder.OnWindowCloseNew(m_viewModel.ThisWindow, isRemoveFromPool, true);
        }
    }
}
