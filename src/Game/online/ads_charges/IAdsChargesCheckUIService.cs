namespace Lanternmoor.Game;

/// <summary>What the windows ask of the advertisement charges.</summary>
public interface IAdsChargesCheckUIService
{
}
