/*
 * Read-only view of the pause menu's controls; all of them are nullable, so the code that uses
 * them has to check before touching one.
 */
namespace Lanternmoor.Game;

/// <summary>The controls of the in-level pause menu.</summary>
public interface IIngameMenuViewModel : IViewModel
{
    Button? SoundOn { get; }

    Button? SoundOff { get; }

    Button? MusicOn { get; }

    Button? MusicOff { get; }

    Button? ContinueButtonOne { get; }

    Button? ContinueButtonTwo { get; }

    Button? MapButton { get; }

    CanvasGroup? CanvasGroup { get; }

    SoundPatterns? Sounds { get; }

    Label? LevelNumberText { get; }
}
