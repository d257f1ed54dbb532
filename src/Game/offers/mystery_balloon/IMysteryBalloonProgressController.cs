namespace Lanternmoor.Game;

/// <summary>A part of the mystery balloon offer.</summary>
public interface IMysteryBalloonProgressController
{
}
