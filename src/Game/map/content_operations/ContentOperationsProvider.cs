namespace Lanternmoor.Game;

/// <summary>A HUD button's badge source: nothing to offer until the start-up lessons are done, then what the source finds.</summary>
public abstract class ContentOperationsProvider : IContentOperationProvider
{
    protected readonly DataBaseHolder m_dataBaseHolder;
    protected readonly GlobalConst m_globalConst;

    protected ContentOperationsProvider(DataBaseHolder dataBaseHolder, GlobalConst globalConst)
    {
        m_dataBaseHolder = dataBaseHolder;
        m_globalConst = globalConst;
    }

    public bool HasAvailableContent { get; private set; }

    public void UpdateData() => HasAvailableContent = StartupTutorialsCheck.IsDone(m_dataBaseHolder, m_globalConst) && FindsContent();

    /// <summary>Whether there is something to do, once the start-up lessons are done.</summary>
    protected abstract bool FindsContent();
}
