namespace Lanternmoor.Game;

/// <summary>The snake popup's controls and tuning.</summary>
public interface ISnakeOfferPopupViewModel : IViewModel
{
    Button? CloseButton { get; }

    Button? HideAllTipsButton { get; }
}

/// <summary>References to the snake popup's controls, set by its template; the header and plate "templates" are the builders that make them.</summary>
public class SnakeOfferPopupViewModel : ISnakeOfferPopupViewModel
{
    public Transform? m_headerSpawnPosition;
    public Transform? m_plateSpawnParent;
    public Button? m_closeButton;
    public Button? m_hideAllTipsButton;
    public float m_plateMoveSpeed = 0.45f;
    public Ease m_plateMoveEase = Ease.InOutSine;

    /// <summary>The path: where a plate at each place sits.</summary>
    public List<(int Place, System.Numerics.Vector2 Position)> m_regularPositionsData = new();
    public System.Numerics.Vector2 m_outOfScreenLeftPosition = new(-2400f, 0f);
    public Func<SnakeOfferType, Transform, SnakePopupHeaderElement>? m_makeHeader;
    public Func<SnakeOfferType, Transform, SnakePopupPlateElement>? m_makePlate;

    public Button? CloseButton => m_closeButton;

    public Button? HideAllTipsButton => m_hideAllTipsButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
