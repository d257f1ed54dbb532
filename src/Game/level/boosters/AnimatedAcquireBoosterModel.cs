namespace Lanternmoor.Game;

/// <summary>One pre-level booster flying into the level in the booster acquire window.</summary>
public class AnimatedAcquireBoosterModel
{
    /// <summary>Order key of the producer; the pre-level sequence sorts by it, ascending.</summary>
    public int BoosterPriorityIndex = -1;

    public NonConsumableLevelBoostType BoosterType = NonConsumableLevelBoostType.AddTime;

    /// <summary>Written by the window from the booster icon atlas.</summary>
    public Sprite? BoosterImage;

    /// <summary>Written by the window: where the booster flies (world).</summary>
    public Vector3 EndPosition;

    /// <summary>Run when this booster's animation ends; the producer puts the booster's effect here.</summary>
    public Action? OnCompleteAction;

    /// <summary>The booster's landing plays a particle burst (the magnet's).</summary>
    public bool ShouldPlayParticleOnEnd;
}
