namespace Lanternmoor.Game;

/// <summary>Plays a named sound from the sounds folder (the audio controller's PlaySound).</summary>
public interface ISoundPlayer
{
    void PlaySound(string name);
}
