namespace Lanternmoor.Game.Tests.Economy;

/// <summary>The unlimited boosters' registry over a test's game state, with the models the application binds.</summary>
internal static class UnlimModels
{
    public static UnlimBoostServicwModel Over(IGameState state) => new(
        new UnlimDoubleScore(state),
        new UnlimMaxCombo(),
        new UnlimWildCard(state),
        new UnlimAddTime(state),
        new UnlimMagnet(state),
        new UnlimFrezTime(),
        new UnlimHint(),
        new UnlimLineHint());
}
