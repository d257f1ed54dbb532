namespace Lanternmoor.Engine.Audio;

/// <summary>One clip playing (or ready to play) on the audio device.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts from <paramref name="position"/> seconds.</summary>
    void Play(float position);

    void Pause();

    void Resume();

    void Stop();

    float Volume { set; }

    bool Loop { set; }
}
