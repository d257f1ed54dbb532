namespace Lanternmoor.Game;

/// <summary>A pre-level booster granted by an advertisement; not granted yet.</summary>
public class WildcartBurstAdModel
{
}
