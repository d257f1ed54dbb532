using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The computer opponent of a bot level; so far it keeps the level it plays and counts the frames it has run.</summary>
public class BotLogicService : ITickable, IDisposable
{
    /// <summary>Frames this service has run in its level.</summary>
    public int TickCount { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The level the bot plays, given by <see cref="InitBot"/>.</summary>
    public LevelModel? LevelModel { get; private set; }

    public void InitBot(LevelModel levelModel) => LevelModel = levelModel;

    public void Tick() => TickCount++;

    public void Dispose() => IsDisposed = true;
}
