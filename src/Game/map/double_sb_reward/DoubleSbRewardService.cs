namespace Lanternmoor.Game;

/// <summary>The doubled star-building reward; grants none yet.</summary>
public class DoubleSbRewardService : IDoubleSbRewardRequestService, IDoubleSbRewardResolveService
{
}
