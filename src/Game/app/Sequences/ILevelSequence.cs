namespace Lanternmoor.Game;

/// <summary>A pre-level step: it is told the running level's shared state before the series starts.</summary>
public interface ILevelSequence : ISequence
{
    void RegisterLevelData(LevelDataModel levelDataModel);

    /// <summary>The level ended: the step lets go of its state (and of everything of the level that state holds).</summary>
    void ForgetLevelData();
}
