namespace Lanternmoor.Game;

/// <summary>
/// The grey look of the shop's disabled texts: the rich-text tag that selects the grey outline font, written right
/// before the text it greys. <see cref="Register"/> tells the text drawing the material's colour.
/// </summary>
public static class ShopGreyText
{
    public const string MaterialName = "nrkis - OutlineGray";
    public const string Prefix = "<material=\"" + MaterialName + "\">";
    public static readonly Color Tint = Color.FromHex("#9A9A9A");

    public static string Grey(string text) => Prefix + text;

    public static void Register() => TextMaterials.Register(MaterialName, Tint);
}
