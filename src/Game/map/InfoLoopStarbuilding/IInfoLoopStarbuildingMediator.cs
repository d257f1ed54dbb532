namespace Lanternmoor.Game;

/// <summary>The star-building core-loop window's logic.</summary>
public interface IInfoLoopStarbuildingMediator : IInfoLoopMediator
{
}
