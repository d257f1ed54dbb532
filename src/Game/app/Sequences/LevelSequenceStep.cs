namespace Lanternmoor.Game;

/// <summary>A pre-level step that keeps the running level's shared state it is told before the series starts.</summary>
public abstract class LevelSequenceStep : SequenceStep, ILevelSequence
{
    /// <summary>The running level's state; none before the first level.</summary>
    protected LevelDataModel? LevelData { get; private set; }

    public void RegisterLevelData(LevelDataModel levelDataModel) => LevelData = levelDataModel;

    public virtual void ForgetLevelData() => LevelData = null;
}
