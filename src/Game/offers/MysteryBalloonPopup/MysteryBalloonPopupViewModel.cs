namespace Lanternmoor.Game;

/// <summary>The balloon popup's controls.</summary>
public interface IMysteryBalloonPopupViewModel : IViewModel
{
    Button? AdButton { get; }

    RectTransform? ObjectToMove { get; }

    int NumberOfMoves { get; }
}

/// <summary>References to the balloon popup's controls, set by its template: the images, the tap area, the flight area (whose corners are the spawn points) and the royal crown.</summary>
public class MysteryBalloonPopupViewModel : IMysteryBalloonPopupViewModel
{
    public Image? m_balloonImage;
    public Image? m_regularQuestionImage;
    public Image? m_smallQuestionImage;
    public Button? m_adButton;
    public RectTransform? m_objectToMove;
    public RectTransform? m_flightArea;
    public int m_numberOfMoves = 10;
    public CanvasGroup? m_bubbleCanvasGroup;
    public float m_hideDuration = 0.6f;
    public AnimatedRoyalElement? m_animatedRoyalElement;

    public Button? AdButton => m_adButton;

    public RectTransform? ObjectToMove => m_objectToMove;

    public int NumberOfMoves => m_numberOfMoves;

    /// <summary>The flight area's corners in its own space (its centre at the origin).</summary>
    public (Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopLeft, Vector2 TopRight) Corners
    {
        get
        {
            var half = (m_flightArea?.Size ?? new Vector2(1600, 800)) / 2f;
            return (new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(-half.X, half.Y), new Vector2(half.X, half.Y));
        }
    }

    /// <summary>Where a balloon appears: the flight area's corner of that name, in the area's own space.</summary>
    public Vector2 SpawnPoint(MysteryBalloonSpawnPosition position)
    {
        var c = Corners;
        return position switch
        {
            MysteryBalloonSpawnPosition.TopLeft => c.TopLeft,
            MysteryBalloonSpawnPosition.TopRight => c.TopRight,
            MysteryBalloonSpawnPosition.BottomLeft => c.BottomLeft,
            _ => c.BottomRight,
        };
    }

    public BaseWindow ThisWindow { get; set; } = null!;
}
