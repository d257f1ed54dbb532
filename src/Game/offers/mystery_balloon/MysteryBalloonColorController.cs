namespace Lanternmoor.Game;

/// <summary>A part of the mystery balloon offer; holds no state yet.</summary>
public class MysteryBalloonColorController : IMysteryBalloonColorController
{
}
