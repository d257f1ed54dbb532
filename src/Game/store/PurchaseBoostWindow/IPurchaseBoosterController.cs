namespace Lanternmoor.Game;

/// <summary>One way of selling boosters in the booster purchase window: in a level, or before one.</summary>
public interface IPurchaseBoosterController
{
    void Initialize();

    void Show();

    void Dispose();

    void Close();

    void OnCloseButtonClick();
}
