namespace Lanternmoor.Game.Tests.Economy;

/// <summary>The unlimited boosters' registry over a test's game state, with the models the application binds.</summary>
internal static class UnlimModels
{
    public static UnlimBoostServicwModel Over(IGameState state, GlobalConst constants) => new(
        new UnlimDoubleScore(state, constants),
        new UnlimMaxCombo(),
        new UnlimWildCard(state, constants),
        new UnlimAddTime(state, constants),
        new UnlimMagnet(state, constants),
        new UnlimFrezTime(),
        new UnlimHint(),
        new UnlimLineHint());
}
