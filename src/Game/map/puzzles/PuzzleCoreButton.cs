namespace Lanternmoor.Game;

/// <summary>
/// The puzzle scene's piece button: a press opens the puzzle loop window as the HUD's counter does, except during a
/// tutorial. While a tutorial runs it takes no press and is not drawn: a piece-shaped button that cannot be dragged
/// would pass for the piece the drag lesson asks for.
/// </summary>
public class PuzzleCoreButton : Component, IPointerDownHandler
{
    /// <summary>How opaque the button is drawn while a tutorial keeps it from answering: not at all.</summary>
    public const float RestingAlpha = 0f;

    /// <summary>Given by the scene's controller.</summary>
    public MapServices? Services { get; set; }

    /// <summary>Whether the button answers a press now.</summary>
    public bool IsAvailable => Services is { IsTutorialActive: false };

    public void OnPointerDown(PointerEventData eventData) => OnButtonDown();

    public void OnButtonDown()
    {
        if (Services is not { } s || s.IsTutorialActive)
        {
            return;
        }

        s.Events.OnPuzzleButtonCoreLoopClick();
    }

    protected override void Update()
    {
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = Color.White.WithAlpha(IsAvailable ? 1f : RestingAlpha);
        }
    }
}
