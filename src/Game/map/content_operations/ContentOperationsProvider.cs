namespace Lanternmoor.Game;

/// <summary>A HUD button's badge source: nothing to offer until the start-up lessons are done, then what the source finds.</summary>
public abstract class ContentOperationsProvider : IContentOperationProvider
{
    protected readonly DataBaseHolder m_dataBaseHolder;

    protected ContentOperationsProvider(DataBaseHolder dataBaseHolder)
    {
        m_dataBaseHolder = dataBaseHolder;
    }

    public bool HasAvailableContent { get; private set; }

    public void UpdateData() => HasAvailableContent = StartupTutorialsCheck.IsDone(m_dataBaseHolder) && FindsContent();

    /// <summary>Whether there is something to do, once the start-up lessons are done.</summary>
    protected abstract bool FindsContent();
}
