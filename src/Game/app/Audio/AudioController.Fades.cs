using System.Collections;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Audio;

namespace Lanternmoor.Game;

/// <summary>The music's fades in and out, and their ending at once.</summary>
public partial class AudioController
{
    /// <summary>Stops the current fades at once, running their pending actions; the volume stays where they had brought it.</summary>
    public void EndCurrentFadeRoutine()
    {
        if (m_musicFadeOutRoutine is not null)
        {
            var action = m_musicFadeOutAction;
            StopRoutine(m_musicFadeOutRoutine);
            m_musicFadeOutRoutine = null;
            m_musicFadeOutAction = null;
            action?.Invoke();
        }

        if (m_musicFadeInRoutine is not null)
        {
            var action = m_musicFadeInAction;
            StopRoutine(m_musicFadeInRoutine);
            m_musicFadeInRoutine = null;
            m_musicFadeInAction = null;
            action?.Invoke();
        }
    }

    private void FadeIn(AudioSource source, float duration, Action? onFinish)
    {
        m_musicFadeInAction = onFinish;
        source.Volume = 0f;
        var target = ProfileMusicVolume;
        var routine = StartRoutine(ChangeVolume(source, target, duration, fadeIn: true));
        if (routine.IsRunning)
        {
            m_musicFadeInRoutine = routine;
        }
        else if (ReferenceEquals(m_musicFadeInAction, onFinish))
        {
            // The controller is inactive and cannot fade: end as the fade would.
            m_musicFadeInAction = null;
            source.Volume = target;
            onFinish?.Invoke();
        }
    }

    private void FadeOut(AudioSource source, float duration, Action? onFinish)
    {
        m_musicFadeOutAction = onFinish;
        source.Volume = ProfileMusicVolume;
        var routine = StartRoutine(ChangeVolume(source, 0f, duration, fadeIn: false));
        if (routine.IsRunning)
        {
            m_musicFadeOutRoutine = routine;
        }
        else if (ReferenceEquals(m_musicFadeOutAction, onFinish))
        {
            m_musicFadeOutAction = null;
            source.Volume = 0f;
            onFinish?.Invoke();
        }
    }

    private IEnumerator ChangeVolume(AudioSource source, float destination, float duration, bool fadeIn)
    {
        var start = source.Volume;
        var elapsed = 0f;
        while (true)
        {
            if (elapsed > duration)
            {
                Action? action;
                if (fadeIn)
                {
                    action = m_musicFadeInAction;
                    m_musicFadeInRoutine = null;
                    m_musicFadeInAction = null;
                }
                else
                {
                    action = m_musicFadeOutAction;
                    m_musicFadeOutRoutine = null;
                    m_musicFadeOutAction = null;
                }

                action?.Invoke();
                yield break;
            }

            source.Volume = start + (Math.Clamp(elapsed / duration, 0f, 1f) * (destination - start));

            // A frame longer than a second (the first after a pause) does not advance the fade.
            var step = Time.UnscaledDeltaTime;
            if (step <= 1f)
            {
                elapsed += step;
            }

            yield return null;
        }
    }
}
