namespace Lanternmoor.Game;

/// <summary>The puzzle scene's piece button: a press opens the puzzle loop window as the HUD's counter does, except during a tutorial.</summary>
public class PuzzleCoreButton : Component, IPointerDownHandler
{
    /// <summary>Given by the scene's controller.</summary>
    public MapServices? Services { get; set; }

    public void OnPointerDown(PointerEventData eventData) => OnButtonDown();

    public void OnButtonDown()
    {
        if (Services is not { } s || s.IsTutorialActive)
        {
            return;
        }

        s.Events.OnPuzzleButtonCoreLoopClick();
    }
}
