namespace Lanternmoor.Game;

/// <summary>Marks the button that the back key (Escape) presses while its window is on top: the close or cancel button.</summary>
public sealed class BackKeyButton : Component
{
    /// <summary>Presses the button as a click would; false when it cannot be pressed now.</summary>
    public bool Press()
    {
        var button = GetComponent<Button>();
        if (button is null || !GameObject.ActiveInHierarchy || !button.IsInteractable())
        {
            return false;
        }

        button.Press();
        return true;
    }
}
