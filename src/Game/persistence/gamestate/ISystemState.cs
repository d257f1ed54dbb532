namespace Lanternmoor.Game;

/// <summary>
/// The profile-level storage, used by the profile container only: the list of profile identifiers, the
/// profile used last, and the stored record of one profile (under that profile's identifier and "_").
/// </summary>
public interface ISystemState
{
    void SetProfileIDs(List<string> ids);

    /// <summary>The stored identifiers, each once, in stored order; empty when none are stored.</summary>
    List<string> GetProfileIDs();

    /// <summary>Whether a list of profiles was ever stored.</summary>
    bool HesProfile();

    Profile GetProfile(string id);

    void SetProfile(Profile profile);

    /// <summary>Removes everything stored for the profile: its record, its game-state values and its data states.</summary>
    void DeleteProfile(string id);

    void DeleteLastProfileID();

    /// <summary>The profile used last; on a first start "Test_0" in debug builds, else the device's identifier.</summary>
    string GetLastID();

    void SetLastID(string id);
}
