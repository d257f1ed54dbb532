namespace Lanternmoor.Game;

/// <summary>What both sync windows' mediators do with their buttons.</summary>
public interface IFacebookSyncMainWindowMediator : IShowingMediator
{
    void OnLoadDataButtonClicked();

    void OnCancelButtonClicked();

    void OnKeepDataButtonClicked();
}

/// <summary>The sync window's mediator: fills the columns on show and closes the window.</summary>
public interface IFacebookSyncWindowMediator : IFacebookSyncMainWindowMediator
{
    void CloseCurrentWindow();
}

/// <summary>The override window's mediator: fills the columns on show and closes the window.</summary>
public interface IFacebookOverrideSyncWindowMediator : IFacebookSyncMainWindowMediator
{
    void CloseCurrentWindow();
}
