namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="LoseLevelAdPlacementWindow"/> as its view asks for it (the class itself is not bound).</summary>
public interface ILoseLevelAdPlacementMediator : IMediator
{
}
