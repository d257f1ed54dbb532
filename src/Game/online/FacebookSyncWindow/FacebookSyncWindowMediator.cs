namespace Lanternmoor.Game;

/// <summary>The sync window's logic: keep or load the progress saved with the account.</summary>
public class FacebookSyncWindowMediator : FacebookSyncMainWindowMediator, IFacebookSyncWindowMediator
{
    public FacebookSyncWindowMediator(EventHolder eventHolder, LocalizationService localization, LevelDataController levels, ProfilesContainer profiles, AudioController audio)
        : base(eventHolder, localization, levels, profiles, audio)
    {
    }
}
