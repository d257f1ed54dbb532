namespace Lanternmoor.Game;

/// <summary>A pre-level step: it is told the running level's shared state before the series starts.</summary>
public interface ILevelSequence : ISequence
{
    void RegisterLevelData(LevelDataModel levelDataModel);
}
