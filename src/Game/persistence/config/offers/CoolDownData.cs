namespace Lanternmoor.Game;

/// <summary>The cool-downs of one buyer class and when they were issued.</summary>
/// <param name="ActionTime">Minutes an offer stays on sale.</param>
/// <param name="IdleTime">Minutes without a purchase after which the next offer is made.</param>
/// <param name="PreTime">Minutes before the first offer.</param>
public sealed record CoolDownData(int ActionTime, int IdleTime, int PreTime, DateTime LastDate)
{
    /// <summary>A copy in which every value given replaces its field.</summary>
    public CoolDownData CopyWith(int? actionTime = null, int? idleTime = null, int? preTime = null, DateTime? lastDate = null) =>
        new(actionTime ?? ActionTime, idleTime ?? IdleTime, preTime ?? PreTime, lastDate ?? LastDate);

    public override string ToString() => $"{{ ActionTime: {ActionTime}, IdleTime: {IdleTime}, PreTime: {PreTime}, LastDate: {LastDate} }}";
}
