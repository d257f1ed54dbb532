namespace Lanternmoor.Game;

/// <summary>The whole seconds between two event timestamps, as every event counts them down.</summary>
internal static class GameEventSeconds
{
    /// <summary>
    /// Seconds from <paramref name="nowTicks"/> to <paramref name="targetTicks"/>, taken to single precision and
    /// rounded to the nearest whole second, halves to the even neighbour (2.5 s gives 2, 3.5 s gives 4); negative
    /// once the target has passed. A target that was never set (tick 0) is far in the past: the answer then
    /// stops at the smallest integer rather than wrapping.
    /// </summary>
    public static int Between(long nowTicks, long targetTicks)
    {
        var seconds = (float)TimeSpan.FromTicks(targetTicks - nowTicks).TotalSeconds;
        var rounded = MathF.Round(seconds, MidpointRounding.ToEven);
        if (rounded >= int.MaxValue)
        {
            return int.MaxValue;
        }

        return rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }
}
