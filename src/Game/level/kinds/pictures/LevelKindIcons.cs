/*
 * Paints one icon per method onto the canvas it is given, from back to front, keeping no state
 * between calls. The public methods share the canvas-and-colour signature that a picture recipe
 * takes, so they can be passed as its drawing, as LevelHelpIcons does with Moves. Several use
 * fixed inks and ignore the colour, so changing a recipe's colour does not alter those drawings.
 * Cards come from LevelHelpIcons.Card, which places a 40 by 60 card by its top left corner.
 */
using static Lanternmoor.Game.ArtShape;

namespace Lanternmoor.Game;

/// <summary>
/// The drawings of the level kinds' own help icons, on the 100-unit canvas of <see cref="LevelHelpIcons"/>. Each kind's
/// descriptor names its drawing and colour (<see cref="LevelKind.HelpIconArt"/>); the combined kinds show the icons
/// of their parts.
/// </summary>
public static class LevelKindIcons
{
    public static void Pairs(ArtCanvas a, Color c)
    {
        LevelHelpIcons.Card(a, 12, 20, -8, c);
        LevelHelpIcons.Card(a, 52, 20, 8, c);
        Mark(a, 30, 50, Ink.Gold);
        Mark(a, 70, 50, Ink.Gold);
    }

    /// <summary>
    /// The middle card is painted last of the three because it overlaps both neighbours; the hearts
    /// follow so that no card hides them.
    /// </summary>
    public static void Triples(ArtCanvas a, Color c)
    {
        LevelHelpIcons.Card(a, 4, 26, -12, c);
        LevelHelpIcons.Card(a, 56, 26, 12, c);
        LevelHelpIcons.Card(a, 30, 14, 0, c);
        a.Fill(Heart(24, 58, 11), Ink.Red, 1.2f);
        a.Fill(Heart(76, 58, 11), Ink.Red, 1.2f);
        a.Fill(Heart(50, 44, 11), Ink.Red, 1.2f);
    }

    public static void TriplesOfPairs(ArtCanvas a, Color c)
    {
        for (var i = 0; i < 3; i++)
        {
            // Columns start at 6, 36 and 66; each is 26 wide, which leaves 4 units between them,
            // and the dots at x + 13 are centred.
            var x = 6 + (i * 30);
            a.Fill(Rect(x, 18, 26, 30, 5), Ink.White);
            a.Fill(Rect(x, 52, 26, 30, 5), Ink.White);
            a.Dot(x + 13, 33, 6, c);
            a.Dot(x + 13, 67, 6, Ink.Gold);
        }
    }

    /// <summary>
    /// Both radii of the small star are half those of the big one, so it is the same figure at
    /// another size.
    /// </summary>
    public static void BigSmall(ArtCanvas a, Color c)
    {
        a.Ball(Star(36, 56, 32, 14), Ink.Gold);
        a.Ball(Star(78, 34, 16, 7), Ink.Gold);
    }

    /// <summary>
    /// Each arrowhead is a separate triangle set at the end of its line, so a moved line end needs
    /// its head moved as well.
    /// </summary>
    public static void Transformation(ArtCanvas a, Color c)
    {
        a.Ball(Circle(30, 38, 16), Ink.Sky);
        a.Ball(Polygon(70, 64, 18, 4, 45), Ink.Orange);
        a.Line(5, c, 48, 26, 70, 26, 70, 40);
        a.Fill(Poly(62, 38, 78, 38, 70, 48), c, 0);
        a.Line(5, c, 52, 76, 30, 76, 30, 62);
        a.Fill(Poly(22, 62, 38, 62, 30, 52), c, 0);
    }

    public static void CardSpot(ArtCanvas a, Color c)
    {
        LevelHelpIcons.Card(a, 30, 14, 0, Ink.Cream);
        a.Rim(Circle(50, 50, 18), Ink.Red, 5);
        a.Dot(50, 50, 6, Ink.Red);
    }

    /// <summary>
    /// The two half discs would make a whole one, but their centres are 12 units apart, which opens
    /// the split.
    /// </summary>
    public static void Halves(ArtCanvas a, Color c)
    {
        a.Ball(Pie(44, 50, 30, 90, 180), Ink.Coral);
        a.Ball(Pie(56, 50, 30, -90, 180), Ink.Coral.Lighter(0.3f));
    }

    /// <summary>
    /// The centres are 28 apart and the radii add up to 44, so the rings cross, with silver on top.
    /// </summary>
    public static void Associations(ArtCanvas a, Color c)
    {
        a.Rim(Circle(36, 50, 22), Ink.Gold, 8);
        a.Rim(Circle(64, 50, 22), Ink.Silver, 8);
    }

    public static void Memories(ArtCanvas a, Color c)
    {
        LevelHelpIcons.Card(a, 30, 14, 0, Ink.Purple);
        a.Text("?", 50, 50, 52, Ink.White);
    }

    /// <summary>A board's pieces: a row of three alike between others.</summary>
    public static void MatchThree(ArtCanvas a, Color c)
    {
        a.Flat(Rect(6, 6, 88, 88, 12), c.Darker(0.35f));
        // No column has the same colour above and below, and neither array holds red, so the
        // middle row is the only match.
        Color[] top = [Ink.Blue, Ink.Lime, Ink.Amber];
        Color[] bottom = [Ink.Lime, Ink.Amber, Ink.Blue];
        for (var i = 0; i < 3; i++)
        {
            var x = 22 + (i * 28);
            a.Ball(Circle(x, 22, 10), top[i]);
            a.Ball(Polygon(x, 50, 13, 4, 0), Ink.Red);
            a.Ball(Circle(x, 78, 10), bottom[i]);
        }
    }

    /// <summary>A board's moves: two pieces trading places, an arrow each way.</summary>
    public static void Moves(ArtCanvas a, Color c)
    {
        a.Ball(Circle(24, 50, 16), Ink.Red);
        a.Ball(Circle(76, 50, 16), Ink.Blue);
        // The second arrow is the first turned half round the centre: (x, y) becomes (100 - x, 100
        // - y), as (28, 26) becomes (72, 74). Change both together.
        a.Line(6, c, 28, 26, 50, 14, 72, 26);
        a.Fill(Poly(64, 18, 80, 30, 64, 36), c);
        a.Line(6, c, 72, 74, 50, 86, 28, 74);
        a.Fill(Poly(36, 82, 20, 70, 36, 64), c);
    }

    public static void Series(ArtCanvas a, Color c)
    {
        a.Ball(Circle(20, 50, 14), Ink.Green);
        a.Ball(Circle(50, 50, 14), Ink.Green);
        a.Ball(Polygon(80, 52, 17, 3, -90), Ink.Red);
    }

    public static void Train(ArtCanvas a, Color c)
    {
        a.Fill(Rect(10, 40, 56, 34, 6), c);
        a.Fill(Rect(46, 20, 26, 54, 5), c.Darker(0.2f));
        a.Flat(Rect(51, 26, 16, 14, 3), Ink.Sky);
        a.Fill(Rect(18, 24, 12, 18, 3), Ink.Charcoal);
        a.Fill(Rect(72, 54, 18, 20, 4), Ink.Gold);
        // The wheels are painted over the body, and all three rest on y = 88: 78 + 10 for the
        // large ones, 80 + 8 for the small one.
        a.Ball(Circle(24, 78, 10), Ink.Charcoal);
        a.Ball(Circle(56, 78, 10), Ink.Charcoal);
        a.Ball(Circle(82, 80, 8), Ink.Charcoal);
        a.Dot(24, 12, 6, Ink.LightGrey);
        a.Dot(34, 6, 4, Ink.LightGrey);
    }

    private static void Mark(ArtCanvas a, float x, float y, Color c) => a.Fill(Star(x, y, 12, 5), c, 1.2f);
}
