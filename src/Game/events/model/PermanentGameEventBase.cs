namespace Lanternmoor.Game;

/// <summary>
/// The base of the permanent kinds (the cups event) with their default behaviour: everything but the status
/// questions, the clock and the progress reset does nothing. The hub sets <see cref="GameEventBase{TInfo, TProgress, TConfig}.Hub"/> when it creates the event.
/// </summary>
public abstract class PermanentGameEventBase : GameEventBase<PermanentGameEventInfo, PermanentGameEventProgress, PermanentGameEventConfig>, IPermanentGameEvent
{
    protected PermanentGameEventBase(PermanentGameEventInfo info, PermanentGameEventConfig? config)
        : base(info, config)
    {
    }

    public virtual void JoinToEvent()
    {
    }

    /// <summary>Permanent events never pause between runs.</summary>
    public sealed override bool IsWait() => false;

    public sealed override int TimeTreasureCloudLeft() => 0;

    public override int GetMaxProgress() => 0;
}
