namespace Lanternmoor.Game;

/// <summary>
/// The logic of the choose-avatar window of the name-entry tutorial: the name and the grid of unlocked avatars;
/// a tap stores the avatar at once and lets OK go, and OK keeps the shown name as the profile's and closes.
/// </summary>
public class ChooseAvatarWindowMediator : AvatarGridMediator<IChooseAvatarWindowViewModel>, IChooseAvatarWindowMediator
{
    private const int TapStep = 2;

    private bool m_built;

    public ChooseAvatarWindowMediator(EventHolder eventHolder, ProfilesContainer profiles, AvatarContainer avatars, ITutorialState tutorial)
        : base(eventHolder, profiles, avatars, tutorial)
    {
    }

    public void ExecutShow()
    {
        if (m_viewModel is null)
        {
            return;
        }

        if (m_viewModel.InputField is { } name)
        {
            name.Text = m_profiles.CurrentProfileName;
        }

        if (!m_built && m_viewModel.AvatarsContainer is { } container)
        {
            m_built = true;
            m_choosedButton = AvatarGrid.Build(m_viewModel.ThisWindow.GameObject.World, container, m_avatars.GetCurrentActiveAvatars(),
                m_profiles.CurrentProfile.AvatarIndex, m_cachedAvatars, id => OnAvatarButtonClick(id, id), m_choosedButton);

            // The name lesson's arrow points at the first face.
            if (m_cachedAvatars.Count > 0 && m_cachedAvatars[0].AvatarButton is { } first)
            {
                first.GameObject.AddComponent(new TutorialAnchor(TutorialAnchorNames.ChooseAvatar));
            }
        }

        if (m_viewModel.ConfirmButton is { } ok)
        {
            ok.Interactable = false;
            if (ok.GetComponent<Image>() is { } image)
            {
                image.Material = Material.Greyscale;
            }
        }
    }

    public void OnAvatarButtonClick(int buttonIndex, int avaIndex)
    {
        AvatarGrid.MoveMark(m_cachedAvatars, m_choosedButton, buttonIndex);
        m_profiles.SetAvatarIndex(avaIndex);
        m_choosedButton = buttonIndex;
        if (m_viewModel?.ConfirmButton is { } ok)
        {
            ok.Interactable = true;
            if (ok.GetComponent<Image>() is { } image)
            {
                image.Material = null;
            }
        }

        if (m_tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_ENTERNAME && m_tutorial.CurrentTutorialStepIndex == TapStep)
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ENTERNAME, 0);
        }
    }

    public void OnOkButtonClick()
    {
        if (m_viewModel is null)
        {
            return;
        }

        CloseThisWindow();

        // A profile without a name shows the default one, which thereby becomes its name.
        m_profiles.ChangeProfileName(m_viewModel.InputField?.Text ?? string.Empty);
        m_eventHolder.OnSaveProfile();
        if (m_tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_ENTERNAME)
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ENTERNAME, 0);
        }
    }
}
