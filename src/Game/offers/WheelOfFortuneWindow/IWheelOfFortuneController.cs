namespace Lanternmoor.Game;

/// <summary>A spin panel of the wheel window: set up over the rules, shown, told to refresh its buttons, closed with the window.</summary>
public interface IWheelOfFortuneController
{
    void Initialize(WheelOfFortuneController wheelOfFortuneController);

    void Show();

    void UpdateButtonState();

    void Close();
}
