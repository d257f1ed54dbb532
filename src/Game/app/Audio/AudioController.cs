using Lanternmoor.Engine;
using Lanternmoor.Engine.Audio;

namespace Lanternmoor.Game;

/// <summary>The music and sound player of the application scene; so far it only sets the volumes of the sources it is given.</summary>
public class AudioController : Component
{
    /// <summary>The music source; the profile's music volume is set on it directly.</summary>
    public AudioSource? m_musikSource;

    public readonly List<AudioSource> m_soundSources = new();
    public readonly List<AudioSource> m_ambienceSources = new();

    /// <summary>Sets the volume of every sound and ambience source.</summary>
    public void SetSoundVolume(float value)
    {
        foreach (var source in m_soundSources)
        {
            source.Volume = value;
        }

        foreach (var source in m_ambienceSources)
        {
            source.Volume = value;
        }
    }
}
