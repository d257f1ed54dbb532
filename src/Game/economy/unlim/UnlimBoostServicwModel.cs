namespace Lanternmoor.Game;

/// <summary>The shared state of the unlimited-booster service; holds nothing yet.</summary>
public class UnlimBoostServicwModel
{
}
