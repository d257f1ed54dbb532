namespace Lanternmoor.Game;

/// <summary>
/// What both purchase-result windows show: the picture of the product that was being bought, chosen by its exact
/// store identifier (anything else, a royal product or an offer, gets the generic picture), at its native size
/// scaled so that its shape is always 0.885 high, and the crystal balance.
/// </summary>
public static class TransactionProductPicture
{
    public const int GenericIndex = 12;
    public const float ShapeHeight = 1.77f;

    /// <summary>The store identifiers in the order of the pictures; case counts.</summary>
    public static readonly IReadOnlyList<string> StoreIds =
    [
        "com.quillforge.lanternmoor.crystal_1",
        "com.quillforge.lanternmoor.crystal_2",
        "com.quillforge.lanternmoor.crystal_3",
        "com.quillforge.lanternmoor.crystal_4",
        "com.quillforge.lanternmoor.crystal_5",
        "com.quillforge.lanternmoor.crystal_6",
        "com.quillforge.lanternmoor.apprenticepack.new2",
        "com.quillforge.lanternmoor.adeptpack.new",
        "com.quillforge.lanternmoor.archmagepack.new",
        "com.quillforge.lanternmoor.expertpack.new",
        "com.quillforge.lanternmoor.masterpack.new2",
        "com.quillforge.lanternmoor.beginnersoffer.new",
    ];

    private static readonly GeometricAnalysis s_geometry = new();

    public static int GetImage(string? productId)
    {
        for (var i = 0; i < StoreIds.Count; i++)
        {
            if (string.Equals(StoreIds[i], productId, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return GenericIndex;
    }

    /// <summary>The thirteen pictures in table order: the six crystal packs, the five named packs, the beginners' offer and the generic bundle.</summary>
    public static List<Sprite?> Pictures() =>
    [
        .. Enumerable.Range(1, 6).Select(i => UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystal_pack_" + i.ToString(CultureInfo.InvariantCulture))),
        UISkin.Icon(InterfaceAtlases.ShopPackIcons, "pack_apprentice"),
        UISkin.Icon(InterfaceAtlases.ShopPackIcons, "pack_adept"),
        UISkin.Icon(InterfaceAtlases.ShopPackIcons, "pack_archmage"),
        UISkin.Icon(InterfaceAtlases.ShopPackIcons, "pack_expert"),
        UISkin.Icon(InterfaceAtlases.ShopPackIcons, "pack_master"),
        UISkin.Icon(InterfaceAtlases.ShopPackIcons, "pack_beginner"),
        UISkin.Icon(InterfaceAtlases.ShopPackIcons, "store_bundle_icon"),
    ];

    /// <summary>Shows the product's picture; a list shorter than the table falls back to its last picture (logged).</summary>
    public static void Show(Image? image, IReadOnlyList<Sprite?> pictures, string? productId)
    {
        if (image is null || pictures.Count == 0)
        {
            return;
        }

        var index = GetImage(productId);
        if (index >= pictures.Count)
        {
            Log.Error($"[TransactionWindow] {pictures.Count} product pictures, none at {index}; the last is shown.");
            index = pictures.Count - 1;
        }

        var sprite = pictures[index];
        image.Sprite = sprite;
        s_geometry.FindShapeBorder(sprite, out var min, out var max);
        image.SetNativeSize();
        var height = max.Y - min.Y;
        var scale = height > 0 ? ShapeHeight / (2f * height) : 1f;
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public static void ShowCrystals(Label? label, ProfilesContainer profiles)
    {
        if (label is not null)
        {
            label.Text = profiles.CurrentProfile.CristalCount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
