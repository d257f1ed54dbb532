namespace Lanternmoor.Game;

/// <summary>The old-style bot difficulty window; so far it keeps the level it is asked about and runs the callback when it closes.</summary>
public class BotDifficulty : ObjectWindow
{
    private Action? m_onFinish;

    public LevelModel? LevelModel { get; private set; }

    public void Initialize(LevelModel? levelModel, Action? onFinish)
    {
        LevelModel = levelModel;
        m_onFinish = onFinish;
    }

    public override void Close()
    {
        base.Close();
        var onFinish = m_onFinish;
        m_onFinish = null;
        onFinish?.Invoke();
    }
}
