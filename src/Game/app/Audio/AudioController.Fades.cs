using Lanternmoor.Engine.Audio;

namespace Lanternmoor.Game;

/// <summary>The music's fades in and out, and their ending at once.</summary>
public partial class AudioController
{
    /// <summary>Stops the current fades at once, running their pending actions; the volume stays where they had brought it.</summary>
    public void EndCurrentFadeRoutine()
    {
        EndAtOnce(m_musicFadeOut);
        EndAtOnce(m_musicFadeIn);
    }

    private void FadeIn(AudioSource source, float duration, Action? onFinish) =>
        StartFade(m_musicFadeIn, source, 0f, ProfileMusicVolume, duration, onFinish);

    private void FadeOut(AudioSource source, float duration, Action? onFinish) =>
        StartFade(m_musicFadeOut, source, ProfileMusicVolume, 0f, duration, onFinish);

    /// <summary>
    /// Sets the source to <paramref name="from"/> and fades it to <paramref name="to"/>. An inactive controller cannot
    /// fade: the source gets <paramref name="to"/> at once and the action runs, as at the fade's end.
    /// </summary>
    private void StartFade(MusicFade fade, AudioSource source, float from, float to, float duration, Action? onFinish)
    {
        fade.Pending = onFinish;
        source.Volume = from;
        var routine = StartRoutine(ChangeVolume(source, to, duration, fade));
        if (routine.IsRunning)
        {
            fade.Routine = routine;
        }
        else if (ReferenceEquals(fade.Pending, onFinish))
        {
            fade.Pending = null;
            source.Volume = to;
            onFinish?.Invoke();
        }
    }

    private void EndAtOnce(MusicFade fade)
    {
        if (fade.Routine is null)
        {
            return;
        }

        var action = fade.Pending;
        StopRoutine(fade.Routine);
        fade.Take();
        action?.Invoke();
    }

    private IEnumerator ChangeVolume(AudioSource source, float destination, float duration, MusicFade fade)
    {
        var start = source.Volume;
        var elapsed = 0f;
        while (true)
        {
            if (elapsed > duration)
            {
                fade.Take()?.Invoke();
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

    /// <summary>One direction of the music's fades: the routine running it and the action due at its end.</summary>
    private sealed class MusicFade
    {
        public Routine? Routine { get; set; }

        public Action? Pending { get; set; }

        /// <summary>Forgets the routine and hands over the action due, which is forgotten too.</summary>
        public Action? Take()
        {
            var action = Pending;
            Routine = null;
            Pending = null;
            return action;
        }
    }
}
