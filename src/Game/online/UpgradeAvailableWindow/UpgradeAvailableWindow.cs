namespace Lanternmoor.Game;

/// <summary>
/// The old-style window that tells of a fuller edition of the game; it destroys itself when closed. Showing it
/// brings the HUD's side elements back and closes the main tasks window.
/// </summary>
public class UpgradeAvailableWindow : InfoWindow
{
    public override void Show()
    {
        base.Show();
        EventHolder?.IngamePanelElementsMove(false);
        EventHolder?.OnCloseMainTasksWindow();
    }

    public override void Show(Action onClose)
    {
        base.Show(onClose);
        EventHolder?.IngamePanelElementsMove(false);
        EventHolder?.OnCloseMainTasksWindow();
    }

    public override void OnCloseButtonClick() => EventHolder?.OnWindowClose(this, true);
}
