using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The in-level advertisement offer of the level panel; so far it notes its start and end and counts the frames it has run.</summary>
public class LevelAdsService : ITickable
{
    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Init() => IsStarted = true;

    public void Tick() => TickCount++;

    /// <summary>Ends the offer with the level.</summary>
    public void Dispos() => IsDisposed = true;
}
