namespace Lanternmoor.Game;

/// <summary>
/// The size of the level's items for the screen's shape. Card-spot levels against the bot also show the bot's
/// cards above the player's, so on screens without spare width the whole item parent is shrunk and, on wide
/// phones, moved down to leave the bot's row room at the top.
/// </summary>
public class LevelItemScaleService
{
    private const float TABLET_ITEM_SCALE = 0.7f;

    private readonly Func<float> m_aspectRatio;

    /// <param name="screens">Gives the application's aspect ratio at each decision.</param>
    [Inject]
    public LevelItemScaleService(LevelScreenProvider screens)
        : this(AspectRatioOf(screens ?? throw new ArgumentNullException(nameof(screens))))
    {
    }

    /// <param name="screen">A fixed screen shape.</param>
    public LevelItemScaleService(LevelScreenSpace screen)
        : this(AspectRatioOf(screen ?? throw new ArgumentNullException(nameof(screen))))
    {
    }

    private LevelItemScaleService(Func<float> aspectRatio)
    {
        m_aspectRatio = aspectRatio;
        IPAD_SCREEN_CARD_SIZE = new Vector3(0.85f, 0.85f, 1f);
        HD_SCREEN_CARD_SIZE = new Vector3(0.9f, 0.9f, 1f);
        HD_SCREEN_CARD_POS = new Vector3(0f, -0.85f, 0f);
    }

    public Vector3 IPAD_SCREEN_CARD_SIZE { get; }

    public Vector3 HD_SCREEN_CARD_SIZE { get; }

    public Vector3 HD_SCREEN_CARD_POS { get; }

    /// <summary>Whether the screen is a tablet's (width over height at most 1.45), on which items are drawn smaller.</summary>
    public bool IsTablet => m_currentAspectRatio <= GlobalConst.IPAD_ASPECT_RATIO;

    /// <summary>Scale of a plain item; the two halves of a picture must stay big enough to be recognised, so they never shrink to the tablet size.</summary>
    public Vector3 ItemScale(bool isHalves) =>
        Vector3.One * (isHalves ? GlobalConst.ITEM_SCALE_PHONE_HALVES
            : IsTablet ? TABLET_ITEM_SCALE : GlobalConst.ITEM_SCALE_PHONE_STANDARD);

    /// <summary>Scale of a bomb.</summary>
    public Vector3 BombScale => Vector3.One * (IsTablet ? TABLET_ITEM_SCALE : GlobalConst.ITEM_SCALE_PHONE_BOMB);

    /// <summary>Scale of a leaf.</summary>
    public Vector3 LeavesScale => Vector3.One * (IsTablet ? TABLET_ITEM_SCALE : GlobalConst.ITEM_SCALE_PHONE_LEAVES);

    private float m_currentAspectRatio => m_aspectRatio();

    private static Func<float> AspectRatioOf(LevelScreenProvider screens) => () => screens.AspectRatio;

    private static Func<float> AspectRatioOf(LevelScreenSpace screen) => () => screen.AspectRatio;

    /// <summary>Fits the item parent <paramref name="parent"/> to the level: only card-spot levels against the bot change it.</summary>
    public void Initialize(LevelModel levelModel, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        ArgumentNullException.ThrowIfNull(parent);
        if (levelModel.Kind.PlaysOnCards && levelModel.HasBot)
        {
            SetCardSize(parent);
        }
    }

    /// <summary>
    /// Tablets and 16:9-like phones shrink the cards; phones from 2:1 on have the width but not the height, so
    /// the cards only move down. Between 1.8 and 2.0 both rows fit as they are.
    /// </summary>
    public void SetCardSize(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var a = m_currentAspectRatio;
        if (a <= GlobalConst.IPAD_ASPECT_RATIO)
        {
            parent.LocalScale = IPAD_SCREEN_CARD_SIZE;
            parent.LocalPosition = Vector3.Zero;
        }
        else if (a <= GlobalConst.HD_ASPECT_RATIO)
        {
            parent.LocalScale = HD_SCREEN_CARD_SIZE;
            parent.LocalPosition = HD_SCREEN_CARD_POS;
        }
        else if (a >= GlobalConst.FULL_HD_ASPECT_RATIO)
        {
            parent.LocalPosition = HD_SCREEN_CARD_POS;
        }
    }
}
