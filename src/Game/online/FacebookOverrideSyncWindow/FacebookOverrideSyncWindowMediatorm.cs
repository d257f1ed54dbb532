namespace Lanternmoor.Game;

/// <summary>The override window's logic: load the saved progress over this device's, or cancel.</summary>
public class FacebookOverrideSyncWindowMediatorm : FacebookSyncMainWindowMediator, IFacebookOverrideSyncWindowMediator
{
    public FacebookOverrideSyncWindowMediatorm(EventHolder eventHolder, LocalizationService localization, LevelDataController levels, ProfilesContainer profiles, AudioController audio)
        : base(eventHolder, localization, levels, profiles, audio)
    {
    }
}
