namespace Lanternmoor.Game;

/// <summary>
/// The look every window shares: pictures from the interface skin atlas by name (night-purple panels in golden
/// frames, candy buttons, ribbons), with the engine's plain widget pictures when the skin lacks one, and the
/// text colours and outlines that sit on them.
/// </summary>
public static class UISkin
{
    public const string Panel = "panel_window";
    public const string Parchment = "panel_parchment";
    public const string InnerPanel = "panel_inner";
    public const string HeaderPlate = "panel_header";
    public const string TooltipPanel = "tooltip";
    public const string CloseButton = "btn_close";
    public const string CrystalIcon = "icon_crystal";

    /// <summary>Body text on the night-purple panel.</summary>
    public static readonly Color Text = Color.FromHex("#FFF1D8");

    /// <summary>Dark text on parchment and tooltips.</summary>
    public static readonly Color DarkText = Color.FromHex("#4A2F3A");

    public static readonly Color TitleText = Color.FromHex("#FFE7A8");

    public static readonly Color ButtonText = Color.White;

    /// <summary>Under the top window: dims whatever was open before.</summary>
    public static readonly Color Shade = new(0.06f, 0.03f, 0.12f, 0.66f);

    /// <summary>Titles: a warm dark outline and a soft drop shadow, so they read on any ribbon.</summary>
    public static readonly FontMaterial TitleMaterial = new("WindowTitle")
    {
        OutlineColor = Color.FromHex("#3A2630"),
        OutlineWidth = 4f,
        ShadowColor = new Color(0.1f, 0.04f, 0.12f, 0.55f),
        ShadowOffset = new(0f, -4f),
    };

    /// <summary>Button labels: a thin outline tinted by the button's own colour.</summary>
    public static FontMaterial ButtonMaterial(string colorName) => new("Button_" + colorName)
    {
        OutlineColor = InterfaceSkin.ButtonColors.TryGetValue(colorName, out var c) ? c.Darker(0.45f) : Color.FromHex("#3A2630"),
        OutlineWidth = 3f,
    };

    /// <summary>A skin picture by name, or <paramref name="fallback"/> when the skin has none by that name.</summary>
    public static Sprite Picture(string name, Sprite? fallback = null) => Find(InterfaceAtlases.Skin, name) ?? fallback ?? UIKit.Panel;

    /// <summary>A button picture: "btn_green", "btn_green_pressed", "btn_close_disabled"...</summary>
    public static Sprite ButtonPicture(string name) => Find(InterfaceAtlases.Skin, name) ?? UIKit.ButtonSprite;

    /// <summary>An icon from one of the interface icon atlases ("icon_crystal" from the crystal icons).</summary>
    public static Sprite? Icon(string atlasPath, string name) => Find(atlasPath, name);

    private static Sprite? Find(string atlasPath, string name)
    {
        GamePictures.Register();
        return PictureLibrary.HasAtlas(atlasPath) ? PictureLibrary.LoadAtlas(atlasPath)?.GetSprite(name) : null;
    }
}
