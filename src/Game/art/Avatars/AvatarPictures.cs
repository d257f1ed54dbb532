/*
 * Paints the round face pictures of the avatar atlas from code. All hands out one recipe per id,
 * and a recipe only holds a callback, so painting starts when the atlas is built. Draw turns an id
 * into a picture by its place in two tables, people first and animals after them, and layers a
 * bust from back to front through HairBack, Face and the other helpers. The helpers share one
 * coordinate space, with y growing downwards and the frame centred on (50, 50), so moving the head
 * means moving hair, face and accessories with it.
 */
using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The face pictures of the avatar list, "avatar_0" to "avatar_29": friendly busts in round frames, each
/// with its own skin, hair, clothes and accessory, and a few animal friends. Avatars 0 to 16 are the faces
/// the computer opponents wear; every avatar can also be the player's.
/// </summary>
public static class AvatarPictures
{
    /// <summary>Number of avatars.</summary>
    public const int Count = 30;

    /// <summary>The avatars the computer opponents wear: 0 to 16.</summary>
    public const int BotAvatarCount = 17;

    /// <summary>
    /// Indexed by the Skin number of a person's row, 0 to 4. Reordering the entries recolours
    /// existing avatars; a new tone belongs at the end.
    /// </summary>
    private static readonly Color[] s_skins = [Color.FromHex("#F8D3B0"), Color.FromHex("#EDB98A"), Color.FromHex("#D39A6A"), Color.FromHex("#A86B45"), Color.FromHex("#7A4A2E")];

    /// <summary>
    /// Indexed by the HairColor number of a person's row, 0 to 6. The same colour also paints a
    /// beard or moustache, so a bald person's row needs a fitting one too.
    /// </summary>
    private static readonly Color[] s_hair = [Color.FromHex("#4A2F22"), Color.FromHex("#1F1A24"), Color.FromHex("#E0A93B"), Color.FromHex("#B5452C"), Color.FromHex("#D9D4E0"), Color.FromHex("#8A5BD6"), Color.FromHex("#7A4B2A")];

    /// <summary>
    /// Skin, hair style, hair colour, clothes, background and accessory of the human avatars. The first 17 are the
    /// opponents' faces, each drawn to fit the name the opponent of that number goes by (its later face too).
    /// </summary>
    private static readonly (int Skin, Hair Hair, int HairColor, Color Shirt, Color Back, Extra Extra)[] s_people =
    [
        (0, Hair.Bun, 3, Ink.Purple, Ink.Violet, Extra.Glasses), // Agatha
        (0, Hair.Short, 0, Ink.Blue, Ink.Sky, Extra.None), // Barnaby
        (1, Hair.Long, 2, Ink.Rose, Ink.Pink, Extra.Flower), // Cordelia
        (2, Hair.Short, 6, Ink.Navy, Ink.Blue, Extra.Glasses), // Desmond
        (3, Hair.Ponytail, 0, Ink.Violet, Ink.Pink, Extra.None), // Elspeth
        (2, Hair.Spiky, 1, Ink.Orange, Ink.Amber, Extra.None), // Fenwick
        (1, Hair.Bun, 4, Ink.Teal, Ink.Lime, Extra.Glasses), // Griselda
        (1, Hair.Bald, 4, Ink.Brown, Ink.Tan, Extra.Beard), // Horace
        (0, Hair.Pigtails, 2, Ink.Red, Ink.Coral, Extra.Bow), // Isolde
        (0, Hair.Spiky, 3, Ink.Sky, Ink.Teal, Extra.Cap), // Jasper
        (3, Hair.Curly, 1, Ink.Green, Ink.Lime, Extra.None), // Katrin
        (1, Hair.Short, 4, Ink.DarkGreen, Ink.Green, Extra.Mustache), // Leopold
        (4, Hair.Afro, 1, Ink.Teal, Ink.Sky, Extra.Headband), // Morwen
        (2, Hair.Bob, 5, Ink.Pink, Ink.Purple, Extra.None), // Elspeth, later
        (4, Hair.Long, 1, Ink.Gold, Ink.Amber, Extra.Earrings), // Agatha, later
        (3, Hair.Short, 1, Ink.Red, Ink.Orange, Extra.Crown), // Barnaby, later
        (0, Hair.Curly, 6, Ink.Purple, Ink.Navy, Extra.WizardHat), // Morwen, later
        (2, Hair.Bob, 0, Ink.Green, Ink.Sky, Extra.Flower),
        (4, Hair.Short, 1, Ink.Orange, Ink.Red, Extra.None),
        (0, Hair.Long, 3, Ink.Blue, Ink.Violet, Extra.Headband),
        (1, Hair.Afro, 6, Ink.Coral, Ink.Amber, Extra.None),
        (3, Hair.Pigtails, 1, Ink.Lime, Ink.Green, Extra.Bow),
        (2, Hair.Spiky, 2, Ink.Navy, Ink.Sky, Extra.Glasses),
        (0, Hair.Ponytail, 5, Ink.Gold, Ink.Pink, Extra.Earrings),
    ];

    /// <summary>The animal friends that close the list.</summary>
    private static readonly (string Picture, Color Back)[] s_animals =
    [
        ("Fox", Ink.Teal), ("Cat", Ink.Pink), ("Owl", Ink.Sky), ("Bear", Ink.Lime), ("Rabbit", Ink.Violet), ("Frog", Ink.Amber),
    ];

    /// <summary>
    /// A style is drawn in two passes, HairBack behind the head and HairFront over it. A new style
    /// needs a case in at least one of them, since both switches pass over a value they do not
    /// know.
    /// </summary>
    private enum Hair
    {
        Short,
        Long,
        Curly,
        Bun,
        Spiky,
        Afro,
        Bald,
        Pigtails,
        Ponytail,
        Bob,
    }

    /// <summary>
    /// What Accessory draws last on the bust, one per person. None has no case there and so adds
    /// nothing.
    /// </summary>
    private enum Extra
    {
        None,
        Glasses,
        Flower,
        Headband,
        Beard,
        Bow,
        Mustache,
        Earrings,
        Cap,
        Crown,
        WizardHat,
    }

    /// <summary>The neutral bust shown for a player who has not chosen a face yet.</summary>
    public const string NoAvatarName = "avatar_none";

    /// <summary>The sprite name of an avatar id.</summary>
    public static string NameOf(int id) => $"avatar_{id}";

    /// <summary>Every avatar as a recipe, ids 0 to <see cref="Count"/> - 1.</summary>
    public static IEnumerable<PictureRecipe> All()
    {
        // Count has to equal the rows of both tables together, 24 people and 6 animals. A larger
        // Count would fail only when the surplus id is painted, and a smaller one would silently
        // drop the last animals.
        for (var id = 0; id < Count; id++)
        {
            // The callback runs after the loop has ended, and a for loop has a single variable for
            // all its rounds. Without this copy every recipe would see id as 30 and look for a
            // seventh animal.
            var i = id;
            // The callback ignores the colour it is handed, so asking for the recipe in another
            // colour changes nothing.
            yield return new PictureRecipe(NameOf(i), PictureShapeClass.Round, Ink.Sky, (a, _) => Draw(a, i));
        }

        // Comes on top of the ids and is not part of Count, so the sequence holds 31 recipes.
        yield return new PictureRecipe(NoAvatarName, PictureShapeClass.Round, Ink.Sky, (a, _) => DrawNeutral(a));
    }

    /// <summary>A faceless grey-blue bust in the same frame, plainly a place for a face still to be chosen.</summary>
    private static void DrawNeutral(ArtCanvas a)
    {
        var frame = Circle(50, 50, 48);
        var body = Color.FromHex("#9AA3BF");
        a.Gradient(frame, Color.FromHex("#E4E7F2"), Color.FromHex("#B9C0D8"), 0);
        a.Within(frame, l =>
        {
            l.Fill(Path("M14 100 C14 76 30 68 50 68 C70 68 86 76 86 100 Z"), body);
            l.Ball(Circle(50, 44, 22), body.Lighter(0.12f));
        });
        // Drawn after the bust, as for the other avatars, so that the gold edge lies over the
        // shoulders.
        Ring(a);
    }

    /// <summary>
    /// Paints the avatar of one id. Ids 0 to 23 are rows of the people table and the rest are
    /// animals, so adding a person shifts every animal's id by one.
    /// </summary>
    private static void Draw(ArtCanvas a, int id)
    {
        var frame = Circle(50, 50, 48);
        if (id >= s_people.Length)
        {
            // Id 24 gives index 0, the fox, and id 29 gives index 5, the frog.
            var (picture, back) = s_animals[id - s_people.Length];
            a.Gradient(frame, back.Lighter(0.35f), back.Darker(0.1f), 0);
            // Borrows the catalogue's own picture in its main colour, so a change to that picture
            // shows in the avatar too.
            a.Within(frame, l => l.Inset(14, 18, 74, art => PictureCatalog.Get(picture).Draw(art, PictureCatalog.Get(picture).MainColor)));
            Ring(a);
            return;
        }

        var p = s_people[id];
        var skin = s_skins[p.Skin];
        var hair = s_hair[p.HairColor];
        a.Gradient(frame, p.Back.Lighter(0.4f), p.Back.Darker(0.05f), 0);
        a.Within(frame, l =>
        {
            // Comes first so that the shirt, ears and head cover it; drawn later, long hair would
            // hide the face.
            HairBack(l, p.Hair, hair);
            l.Fill(Path("M14 100 C14 78 30 70 50 70 C70 70 86 78 86 100 Z"), p.Shirt);
            // The neck, in a darker skin tone. The head reaches down to y = 76 and covers its
            // upper part, which leaves only the tip down to y = 82 showing below the chin.
            l.Fill(Path("M40 70 L50 82 L60 70 Z"), skin.Darker(0.1f), 1.2f);
            // The ears go under the head: this one spans x 18 to 30 and the head begins at 25, so
            // only the outer part stays visible.
            l.Ball(Ellipse(24, 52, 6, 8), skin);
            l.Ball(Ellipse(76, 52, 6, 8), skin);
            l.Ball(Ellipse(50, 48, 25, 28), skin);
            HairFront(l, p.Hair, hair);
            Face(l, id, skin);
            // Has to follow the hair and the face: glasses lie over the eyes, hats over the
            // fringe, and a beard over the mouth.
            Accessory(l, p.Extra, hair, p.Shirt);
        });
        Ring(a);
    }

    /// <summary>
    /// The gold frame and its thin dark outer line, shared by people, animals and the neutral bust
    /// so that they match in a list.
    /// </summary>
    private static void Ring(ArtCanvas a)
    {
        a.Rim(Circle(50, 50, 48), Ink.Gold, 3.4f);
        a.Rim(Circle(50, 50, 50), Ink.Gold.Darker(0.55f), 1.2f);
    }

    /// <summary>
    /// Chooses eyes and mouth from the id alone, so the expressions repeat every six ids and moving
    /// a person to another row changes the expression.
    /// </summary>
    private static void Face(ArtCanvas a, int id, Color skin)
    {
        // Ids divisible by 3 get closed, upward-curved eyes and even ids an open mouth. Id 0 has
        // both, id 1 neither, id 2 only the open mouth, and id 3 only the closed eyes.
        var happy = id % 3 == 0;
        if (happy)
        {
            a.Stroke("M37 48 Q41 44 45 48", 2.4f, Ink.Outline);
            a.Stroke("M55 48 Q59 44 63 48", 2.4f, Ink.Outline);
        }
        else
        {
            a.Eye(41, 48, 3.8f);
            a.Eye(59, 48, 3.8f);
        }

        // The nose is a darker shade of the person's own skin, so it follows each tone of the
        // table.
        a.Stroke("M48 54 Q50 58 52 54", 1.6f, skin.Darker(0.35f));
        a.Blush(34, 58, 4.5f);
        a.Blush(66, 58, 4.5f);
        if (id % 2 == 0)
        {
            a.Fill(Path("M42 62 Q50 72 58 62 Z"), Ink.Rose.Darker(0.2f), 1.2f);
        }
        else
        {
            a.Smile(50, 62, 12, 2f);
        }
    }

    /// <summary>
    /// Draws the part of a style that shows around the head. Short, curly, bun, spiky and bald have
    /// no case because nothing of them lies behind it.
    /// </summary>
    private static void HairBack(ArtCanvas a, Hair style, Color c)
    {
        switch (style)
        {
            case Hair.Long:
                a.Fill(Path("M22 44 C20 18 80 18 78 44 L82 86 C70 92 30 92 18 86 Z"), c);
                break;
            case Hair.Afro:
                a.Ball(Circle(50, 40, 36), c);
                break;
            case Hair.Pigtails:
                a.Ball(Circle(18, 56, 11), c);
                a.Ball(Circle(82, 56, 11), c);
                break;
            case Hair.Ponytail:
                a.Fill(Path("M70 30 C92 30 96 60 84 78 C82 64 80 50 70 44 Z"), c);
                break;
            case Hair.Bob:
                a.Fill(Path("M22 46 C20 18 80 18 78 46 L80 68 C70 72 30 72 20 68 Z"), c);
                break;
        }
    }

    private static void HairFront(ArtCanvas a, Hair style, Color c)
    {
        switch (style)
        {
            case Hair.Short:
            case Hair.Bob:
            case Hair.Long:
            case Hair.Ponytail:
            case Hair.Pigtails:
                // These five styles share one fringe and differ only in what HairBack drew; short
                // hair is the fringe alone.
                a.Fill(Path("M24 44 C22 20 38 14 52 16 C68 16 80 26 76 44 C70 34 58 30 50 28 C44 34 32 38 24 44 Z"), c);
                break;
            case Hair.Curly:
                // Neighbouring curls are closer together than their width of 18, for example about
                // 14 from the first to the second, so they join into one mass.
                foreach (var (x, y) in new[] { (28f, 34f), (38f, 24f), (50f, 20f), (62f, 24f), (72f, 34f), (24f, 46f), (76f, 46f) })
                {
                    a.Ball(Circle(x, y, 9), c, 1.2f);
                }

                break;
            case Hair.Bun:
                // The bun comes before the cap of hair, which then covers its lower edge.
                a.Ball(Circle(50, 14, 11), c);
                a.Fill(Path("M25 42 C24 22 36 18 50 18 C64 18 76 22 75 42 C68 30 32 30 25 42 Z"), c);
                break;
            case Hair.Spiky:
                a.Fill(Path("M24 44 L22 22 L34 28 L36 12 L46 24 L54 8 L60 24 L70 14 L70 28 L80 24 L76 44 C66 32 34 32 24 44 Z"), c);
                break;
            case Hair.Afro:
                // A darker band, so that the hairline stands out from the large ball of the same
                // colour behind the head.
                a.Fill(Path("M26 40 C28 26 72 26 74 40 C64 34 36 34 26 40 Z"), c.Darker(0.1f));
                break;
            case Hair.Bald:
                a.Fill(Path("M24 50 C22 40 26 36 28 36 L30 50 Z"), c);
                a.Fill(Path("M76 50 C78 40 74 36 72 36 L70 50 Z"), c);
                a.Shine(42, 28, 5, 3, -20, 0.5f);
                break;
        }
    }

    /// <summary>
    /// Draws the extra over the finished face. The hair colour is used by beard and moustache, the
    /// shirt colour by the cap.
    /// </summary>
    private static void Accessory(ArtCanvas a, Extra extra, Color hair, Color shirt)
    {
        switch (extra)
        {
            case Extra.Glasses:
                // The lenses are centred on the eyes that Face draws at (41, 48) and (59, 48).
                // With a radius of 8 they end at x = 49 and 51, which is where the bridge runs.
                a.Rim(Circle(41, 48, 8), Ink.Charcoal, 2.4f);
                a.Rim(Circle(59, 48, 8), Ink.Charcoal, 2.4f);
                a.Line(2.2f, Ink.Charcoal, 49, 47, 51, 47);
                break;
            case Extra.Flower:
                for (var i = 0; i < 5; i++)
                {
                    // Spaces five petals 72 degrees apart around (72, 28): the first lands at (77,
                    // 28), the second near (73.5, 32.8).
                    var t = i * MathF.PI * 2 / 5;
                    a.Ball(Circle(72 + MathF.Cos(t) * 5, 28 + MathF.Sin(t) * 5, 4.5f), Ink.White, 1f);
                }

                a.Dot(72, 28, 3, Ink.Yellow);
                break;
            case Extra.Headband:
                a.Fill(Path("M24 38 C30 24 70 24 76 38 L74 42 C68 30 32 30 26 42 Z"), Ink.Red);
                break;
            case Extra.Beard:
                a.Fill(Path("M26 54 C28 76 40 84 50 84 C60 84 72 76 74 54 C68 64 58 64 50 62 C42 64 32 64 26 54 Z"), hair);
                // The beard has just been filled over the mouth from Face, so a smile is drawn
                // again on top of it.
                a.Smile(50, 64, 10, 2f);
                break;
            case Extra.Bow:
                a.Fill(Path("M50 18 L36 10 L36 26 Z"), Ink.Rose);
                a.Fill(Path("M50 18 L64 10 L64 26 Z"), Ink.Rose);
                a.Ball(Circle(50, 18, 4), Ink.Rose);
                break;
            case Extra.Mustache:
                a.Fill(Path("M50 58 C44 54 34 56 32 62 C38 60 44 62 50 60 C56 62 62 60 68 62 C66 56 56 54 50 58 Z"), hair);
                break;
            case Extra.Earrings:
                a.Ball(Circle(24, 62, 3.5f), Ink.Gold, 1f);
                a.Ball(Circle(76, 62, 3.5f), Ink.Gold, 1f);
                break;
            case Extra.Cap:
                a.Fill(Path("M24 36 C24 16 76 16 76 36 Z"), shirt.Darker(0.1f));
                a.Fill(Path("M50 34 L92 34 C92 40 80 42 70 40 L50 40 Z"), shirt.Darker(0.25f));
                break;
            case Extra.Crown:
                a.Inset(30, 0, 40, art => InterfaceSkin.Crown(art, Ink.Gold, gems: true));
                break;
            case Extra.WizardHat:
                a.Fill(Path("M20 32 C40 26 60 26 80 32 L58 -6 Z"), Ink.Navy);
                a.Fill(Ellipse(50, 32, 32, 6), Ink.Navy.Darker(0.15f));
                a.Fill(Star(52, 16, 5, 2.2f), Ink.Yellow, 1f);
                break;
        }
    }
}
