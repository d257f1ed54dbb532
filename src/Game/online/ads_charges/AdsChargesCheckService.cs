namespace Lanternmoor.Game;

/// <summary>Checks the advertisement charges of the placements; checks none yet.</summary>
public class AdsChargesCheckService : IAdsChargesCheckService, IAdsChargesCheckUIService
{
}
