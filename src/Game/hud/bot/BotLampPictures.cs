using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The two lanterns of the versus panel, lit in the colour of the side that reached the aim first: a brass cap
/// and ring, a glowing glass with a flame, a little star on the player's and a crown on the bot's.
/// </summary>
public static class BotLampPictures
{
    public const string AtlasPath = "SpriteAtlases/UI/BotLamps";
    public const string PlayerLamp = "lamp_player";
    public const string BotLamp = "lamp_bot";

    private static readonly DrawnAtlas s_atlas = DrawnAtlas.OfRecipes(AtlasPath, Recipes);

    /// <summary>The lantern of the player's or the bot's win; painted with its atlas on first use.</summary>
    public static Sprite? Get(string name) => s_atlas.Piece(name);

    public static void Register() => s_atlas.Register();

    private static IEnumerable<PictureRecipe> Recipes() =>
    [
        new(PlayerLamp, PictureShapeClass.Other, Ink.Sky, (a, c) => Lantern(a, c, crown: false)),
        new(BotLamp, PictureShapeClass.Other, Ink.Coral, (a, c) => Lantern(a, c, crown: true)),
    ];

    private static void Lantern(ArtCanvas a, Color glass, bool crown)
    {
        var brass = Ink.Gold.Darker(0.1f);
        a.Stroke("M38 16 C38 2 62 2 62 16", 6, brass.Darker(0.35f));
        a.Stroke("M38 16 C38 2 62 2 62 16", 3.5f, brass);
        a.Ball(Path("M30 26 L50 12 L70 26 Z"), brass);
        a.Ball(Rect(26, 24, 48, 8, 3), brass);
        a.Gradient(Rect(30, 32, 40, 48, 10), glass.Lighter(0.45f), glass, 1.4f);
        a.Flat(Ellipse(50, 58, 13, 18), new Color(1f, 0.93f, 0.55f, 0.85f));
        a.Flat(Path("M50 44 C58 54 56 66 50 68 C44 66 42 54 50 44 Z"), Color.FromHex("#FFB62E"));
        a.Flat(Path("M50 52 C54 58 53 64 50 65 C47 64 46 58 50 52 Z"), Color.FromHex("#FFF4C2"));
        a.Rod(3f, brass.Darker(0.2f), 40, 32, 40, 80);
        a.Rod(3f, brass.Darker(0.2f), 60, 32, 60, 80);
        a.Ball(Rect(24, 78, 52, 10, 4), brass);
        if (crown)
        {
            a.Ball(Path("M38 98 L36 86 L43 91 L50 84 L57 91 L64 86 L62 98 Z"), Ink.Gold);
        }
        else
        {
            a.Ball(Star(50, 92, 8, 3.6f, 5), Ink.Gold);
        }

        a.Shine(36, 42, 3, 9, 10, 0.55f);
    }
}
