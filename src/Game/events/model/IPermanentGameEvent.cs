namespace Lanternmoor.Game;

/// <summary>A permanent event (the cups event): its window comes from the cloud backend, its progress is a score on a server leaderboard.</summary>
public interface IPermanentGameEvent : IGameEvent
{
    PermanentGameEventInfo Info { get; }

    PermanentGameEventProgress? Progress { get; set; }

    PermanentGameEventConfig? Config { get; }

    void JoinToEvent();
}
