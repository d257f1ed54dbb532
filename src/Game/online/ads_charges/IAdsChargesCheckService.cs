namespace Lanternmoor.Game;

/// <summary>Checks the advertisement charges of the placements.</summary>
public interface IAdsChargesCheckService
{
}
