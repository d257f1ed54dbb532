namespace Lanternmoor.Game;

/// <summary>The one-offer window's plate: the crystal count large at its top and a layout of the other rewards below.</summary>
public class OrdinaryOfferElement : Component
{
    public const int THREE_CONTENT_HOLDER_ID = 0;
    public const int EIGHT_CONTENT_HOLDER_ID = 5;

    public Label? m_crystalCountText;
    public Transform? m_contentHolder;
    public List<Func<GameObject>> m_personalOfferPrefabs = new();
    private List<Sprite?> m_rewardSprites = new();
    private List<string> m_rewardCount = new();
    private int m_currentCrystalCount;

    /// <summary>The layout shown, none for fewer than 3 or more than 8 rewards beside the crystals.</summary>
    public OfferPresetContent? Layout { get; private set; }

    public int CrystalCount => m_currentCrystalCount;

    public void Initialize(List<Sprite?> sprites, List<string> texts, int crystalCount)
    {
        m_rewardSprites = sprites;
        m_rewardCount = texts;
        m_currentCrystalCount = crystalCount;
        if (m_crystalCountText is not null)
        {
            m_crystalCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", crystalCount);
        }

        var layout = OfferLayouts.Place(m_personalOfferPrefabs, m_rewardSprites.Count - 3, m_contentHolder, m_rewardSprites, m_rewardCount);
        Layout = layout?.GetComponent<OfferPresetContent>();
    }

    public void CloseOffer() => Destroy(GameObject);

    /// <summary>A plate of 820 by 440: the teal card, the crystal pile with its count, and the rewards' holder.</summary>
    public static GameObject Build()
    {
        var element = new OrdinaryOfferElement();
        var root = UIBuilder.Element(nameof(OrdinaryOfferElement)).Stretch().Add(element)
            .Image(PersonalOfferPictures.Piece(PersonalOfferPictures.PlateSingle), Color.White, ImageType.Sliced, raycastTarget: false);
        root.Child("Crystals", c => c.Anchor(AnchorPreset.Top).Size(520, 120).Position(0, -18)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(130, 110).Position(60, 0)
                .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystals_pile"), Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true))
            .Child("Count", l => l.Stretch(170, 0, 0, 0).Text("0", 76, UISkin.TitleText, TextAnchor.MiddleLeft, bold: true).AutoSize(36, 76)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => element.m_crystalCountText = v)));
        root.Child("Content", c => c.Stretch(24, 12, 24, 140).Do(x => element.m_contentHolder = x.GameObject.Transform));
        element.m_personalOfferPrefabs = OfferLayouts.Templates(760);
        return root.GameObject;
    }
}
