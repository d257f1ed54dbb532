namespace Lanternmoor.Game;

/// <summary>A new-style window as the window manager sees it.</summary>
public interface IBaseWindow
{
    void Initialize();

    void Show();

    void Close();

    void Dispose();
}
