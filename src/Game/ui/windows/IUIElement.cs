namespace Lanternmoor.Game;

/// <summary>What the window manager asks of old-style windows and of panels: set up once, show, close.</summary>
public interface IUIElement
{
    void Initialize();

    void Show();

    void Close();
}
