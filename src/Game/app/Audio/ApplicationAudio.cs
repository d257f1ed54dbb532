using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// Finds the application's audio controller for components that are not injected. It looks the running
/// application container up rather than asking the singleton, which would make one where there is none.
/// </summary>
public static class ApplicationAudio
{
    public static ApplicationContainer? Container() =>
        World.HasCurrent ? World.Current.FindObjectOfType<ApplicationContainer>(includeInactive: true) : null;

    public static AudioController? Controller() =>
        Container()?.m_audioController ?? (World.HasCurrent ? World.Current.FindObjectOfType<AudioController>(includeInactive: true) : null);
}
