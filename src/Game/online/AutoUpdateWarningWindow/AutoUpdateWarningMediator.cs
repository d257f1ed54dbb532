namespace Lanternmoor.Game;

/// <summary>
/// The logic of the update warning: the install button runs the caller's action (which opens the store page) and
/// clicks. The warning has no way to close: it stays over the game while the store page is open and after.
/// </summary>
public class AutoUpdateWarningMediator : IAutoUpdateWarningMediator
{
    private readonly AutoUpdateWarningRuntimeData m_runtimeData;
    private AutoUpdateWarningViewModel? m_viewModel;

    public AutoUpdateWarningMediator(AutoUpdateWarningRuntimeData runtimeData)
    {
        m_runtimeData = runtimeData;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public AutoUpdateWarningRuntimeData DataModel => m_runtimeData;

    public AutoUpdateWarningViewModel? ViewModel => m_viewModel;

    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as AutoUpdateWarningViewModel;

    public void OnInstallButtonClick()
    {
        m_runtimeData.OnInstallButtonClick?.Invoke();
        m_viewModel?.SoundPatterns?.OnButtonMouseClick();
    }
}
