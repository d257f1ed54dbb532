namespace Lanternmoor.Game;

/// <summary>
/// What the logic of the two windows with the grid of unlocked avatars shares (the profile settings and the
/// name lesson's choose-avatar window): the profiles, the avatars on offer, the tutorial's state, the constants,
/// the grid's avatar elements and the marked one.
/// </summary>
public abstract class AvatarGridMediator<TViewModel> : WindowMediator<TViewModel>
    where TViewModel : class, IViewModel
{
    protected readonly ProfilesContainer m_profiles;
    protected readonly AvatarContainer m_avatars;
    protected readonly ITutorialState m_tutorial;
    protected readonly List<ProfileAvatarModel> m_cachedAvatars = new();
    protected int m_choosedButton;

    protected AvatarGridMediator(EventHolder eventHolder, ProfilesContainer profiles, AvatarContainer avatars, ITutorialState tutorial)
        : base(eventHolder)
    {
        m_profiles = profiles;
        m_avatars = avatars;
        m_tutorial = tutorial;
    }

    public IReadOnlyList<ProfileAvatarModel> CachedAvatars => m_cachedAvatars;
}
