namespace Lanternmoor.Game;

/// <summary>A timed unlimited pre-level booster.</summary>
public interface IUnlimMagnet
{
}
