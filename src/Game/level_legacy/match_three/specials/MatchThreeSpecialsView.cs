/*
 * Draws the specials through two child mesh renderers that share the chip sheet. Show composes the
 * exit mesh once from the board, then binds the second mesh to this component's own arrays. After
 * that, LateUpdate runs Rebuild, which refills those arrays from the loop's board and then its
 * effects. Count and Look turn a number or an effect into quads, Add appends each quad at the
 * running count, and Put writes its corners and indices. Nothing here changes the board or the
 * effects.
 */
namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Draws what the special pieces add to a match-three board, from the chip sheet: the anchor exits under the
/// pieces (composed once), and over them each frame the rainbows' turning glow, the extra-move counts and the
/// specials' looks (<see cref="MatchThreeTurnLoop.Effects"/>: a rainbow's flight, landing sparkle and burst, comets,
/// the two-rainbow energy and boom). The looks go into arrays sized once, so a frame allocates nothing; looks past
/// <see cref="MaxQuads"/> are left out.
/// </summary>
public sealed class MatchThreeSpecialsView : Component
{
    /// <summary>The most quads drawn over the pieces in one frame.</summary>
    public const int MaxQuads = 256;

    private const float PieceSide = 0.91f;

    /// <summary>
    /// Four corners and six indices a quad. The mesh gets these arrays once, in Show, and later
    /// frames only write into them, so they must stay the same instances.
    /// </summary>
    private readonly Vector2[] m_positions = new Vector2[MaxQuads * 4];
    private readonly Vector2[] m_uvs = new Vector2[MaxQuads * 4];
    private readonly Color[] m_colours = new Color[MaxQuads * 4];
    private readonly int[] m_triangles = new int[MaxQuads * 6];
    private MatchThreeTurnLoop? m_loop;
    private MeshRenderer? m_exits;
    private MeshRenderer? m_looks;
    private float m_clock;
    private int m_quads;

    /// <summary>Quads drawn in the last frame, for tests.</summary>
    public int QuadsDrawn => m_quads;

    /// <summary>Shows the specials of <paramref name="loop"/>'s board.</summary>
    public void Show(MatchThreeTurnLoop loop, Sprite? chipSheet)
    {
        m_loop = loop;
        m_exits ??= new GameObject("AnchorExits", Transform).AddComponent<MeshRenderer>();
        m_exits.SortingOrder = 15;
        m_exits.Sprite = chipSheet;
        m_exits.Mesh = ComposeExits(loop.Board);
        m_looks ??= new GameObject("SpecialLooks", Transform).AddComponent<MeshRenderer>();
        m_looks.SortingOrder = 22;
        m_looks.Sprite = chipSheet;
        m_looks.Mesh = new Mesh { Name = "match_three_specials", Vertices = m_positions, Uv = m_uvs, Colors = m_colours, Triangles = m_triangles };
        // Fills the arrays at once with no time passed, so the new mesh does not start with what
        // an earlier board left in them.
        Rebuild(0f);
    }

    protected override void LateUpdate() => Rebuild(Time.DeltaTime);

    private static Mesh ComposeExits(MatchThreeCell[,] board)
    {
        // Exits are picked only here, so a cell that becomes an exit later needs another Show.
        var exits = board.Cast<MatchThreeCell>().Where(c => c.CellModel.AnchorGetter is not null).ToList();
        var positions = new Vector2[exits.Count * 4];
        var uvs = new Vector2[exits.Count * 4];
        var triangles = new int[exits.Count * 6];
        var step = GlobalConst.CHIP_SIZE_AND_BORDER / 100f;
        for (var i = 0; i < exits.Count; i++)
        {
            var centre = new Vector2(exits[i].LocalPosition.X, exits[i].LocalPosition.Y);
            // The exit mesh carries no colours: with null passed for them, Put ignores the white.
            Put(positions, uvs, null, triangles, i, centre, new Vector2(step, step) * 0.96f, 0f, MatchThreePictures.AnchorExitCell, Color.White);
        }

        return new Mesh { Name = "match_three_anchor_exits", Vertices = positions, Uv = uvs, Triangles = triangles };
    }

    private void Rebuild(float dt)
    {
        if (m_loop is not { } loop)
        {
            return;
        }

        m_clock += dt;
        // The count is also the next free slot, so resetting it makes this frame overwrite the
        // last one from the start.
        m_quads = 0;
        foreach (var cell in loop.Board)
        {
            if (cell.Item is not { Alpha: > 0f } item || cell.CellType is TypeOfCell.Cell_Absent or TypeOfCell.Cell_Factory)
            {
                continue;
            }

            var at = new Vector2(item.LocalPosition.X, item.LocalPosition.Y);
            // 1 at rest, so the glow and the digits shrink or swell with their piece.
            var grow = item.Scale.X / MatchThreeItem.RestScale.X;
            if (item.CurrentMatchThreeType == MatchThreeElementType.M3_Rainbow && item.AtlasOffset.X >= 0f)
            {
                // Swings between 1.03 and 1.13 about every 2.1 seconds, while the glow turns 40
                // degrees a second, a full turn in 9.
                var pulse = 1.08f + (0.05f * MathF.Sin(m_clock * 3f));
                Add(at, new Vector2(PieceSide * 1.25f * pulse * grow), m_clock * 40f, MatchThreePictures.RainbowGlowCell, new Color(1f, 1f, 1f, 0.85f * item.Alpha));
            }
            else if (item.CurrentMatchThreeType == MatchThreeElementType.M3_ItemAddMove && item.AtlasOffset.X >= 0f)
            {
                Count(at + (new Vector2(0.2f, -0.22f) * grow), item.AddMoveCount, 0.34f * grow, item.Alpha);
            }
        }

        // Effects come after the pieces' quads, so they are the first to be dropped when the
        // arrays are full.
        foreach (var effect in loop.Effects)
        {
            Look(effect);
        }

        // Indices left from a fuller frame would still draw old quads; zeroed, each triangle
        // collapses onto vertex 0. With 10 quads, the 1476 indices from 60 on are cleared.
        Array.Clear(m_triangles, m_quads * 6, m_triangles.Length - (m_quads * 6));
    }

    private void Look(MatchThreeEffect effect)
    {
        var p = effect.Progress;
        var from = new Vector2(effect.From.X, effect.From.Y);
        var to = new Vector2(effect.To.X, effect.To.Y);
        switch (effect.Kind)
        {
            case MatchThreeEffectKind.RainbowFlight:
                {
                    // Eased in and out, from twice the size down to the piece's.
                    var eased = p * p * (3f - (2f * p));
                    var at = Vector2.Lerp(from, to, eased);
                    // With a scale of 2 the side goes from 1.82 through 1.365 at half time (eased
                    // is 0.5 there) to 0.91.
                    var size = PieceSide * (effect.Scale + ((1f - effect.Scale) * eased));
                    Add(at, new Vector2(size * 1.25f), m_clock * 90f, MatchThreePictures.RainbowGlowCell, new Color(1f, 1f, 1f, 0.8f));
                    Add(at, new Vector2(size), 0f, (13, 0), Color.White);
                    break;
                }

            case MatchThreeEffectKind.RainbowShow:
                // Grows from about 0.73 to 1.64 and is fully transparent at the end, so its
                // removal does not show.
                Add(to, new Vector2(PieceSide * (0.8f + p)), p * 90f, MatchThreePictures.SparkleCell, new Color(1f, 1f, 1f, 1f - p));
                break;
            case MatchThreeEffectKind.RainbowBlast:
                Add(from, new Vector2(PieceSide * (0.9f + (1.6f * p))), 0f, MatchThreePictures.RainbowBurstCell, new Color(1f, 1f, 1f, 1f - (0.8f * p)));
                break;
            case MatchThreeEffectKind.Comet:
                {
                    // The head runs from the rainbow to its piece; the tail follows, at most a cell and a half long.
                    var head = Vector2.Lerp(from, to, p);
                    var along = head - from;
                    var length = MathF.Min(along.Length(), 1.5f);
                    // At the start the head still lies on the rainbow; leaving here avoids
                    // dividing by a zero length below.
                    if (length <= 0.01f)
                    {
                        break;
                    }

                    var direction = along / along.Length();
                    // The quad is centred half a length behind the head. From (0, 0) to (4, 0) at
                    // half progress, the head is at 2, the length 1.5 and the middle 1.25.
                    var middle = head - (direction * (length / 2f));
                    // The angle comes from the path itself; the comet's own Rotation and Scale are
                    // not read here.
                    var turn = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
                    Add(middle, new Vector2(length + 0.3f, 0.45f), turn, MatchThreePictures.CometCell, Color.White);
                    break;
                }

            case MatchThreeEffectKind.TwoRainbowEnergy:
                {
                    var width = 1.2f + (2.5f * p);
                    // Rotation lays the band along the swapped pair, and the sine shakes it by up
                    // to 3 degrees either way.
                    Add(from, new Vector2(width, 0.7f), effect.Rotation + (MathF.Sin(m_clock * 40f) * 3f), MatchThreePictures.EnergyCell, new Color(1f, 1f, 1f, 0.9f));
                    break;
                }

            case MatchThreeEffectKind.TwoRainbowBoom:
                Add(from, new Vector2(PieceSide * effect.Scale * (0.3f + (0.7f * p))), p * 45f, MatchThreePictures.BoomCell, new Color(1f, 1f, 1f, 1f - p));
                break;
        }
    }

    // The count as digits, right to left from the given point.
    private void Count(Vector2 at, int count, float size, float alpha)
    {
        // A negative count shows as 0, which also keeps a minus sign out of the digit lookup
        // below.
        var text = Math.Max(0, count).ToString(CultureInfo.InvariantCulture);
        // Centres the digits on the point: at size 0.34, two digits sit 0.102 to its left and
        // right.
        var start = at - new Vector2((text.Length - 1) * size * 0.3f, 0f);
        for (var i = 0; i < text.Length; i++)
        {
            Add(start + new Vector2(i * size * 0.6f, 0f), new Vector2(size), 0f, MatchThreePictures.DigitCell(text[i] - '0'), new Color(1f, 1f, 1f, alpha));
        }
    }

    private void Add(Vector2 centre, Vector2 size, float degrees, (int X, int Y) sheetCell, Color colour)
    {
        if (m_quads >= MaxQuads)
        {
            return;
        }

        Put(m_positions, m_uvs, m_colours, m_triangles, m_quads, centre, size, degrees, sheetCell, colour);
        m_quads++;
    }

    private static void Put(Vector2[] positions, Vector2[] uvs, Color[]? colours, int[] triangles, int quad, Vector2 centre, Vector2 size, float degrees, (int X, int Y) sheetCell, Color colour)
    {
        var v = quad * 4;
        var a = degrees * MathF.PI / 180f;
        // Half the width and half the height as turned axes; at 90 degrees x points up and y
        // points left.
        var x = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (size.X / 2f);
        var y = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (size.Y / 2f);
        // Corners run lower left, lower right, upper right, upper left before turning; the uvs
        // below must keep that order or the picture is twisted.
        positions[v] = centre - x - y;
        positions[v + 1] = centre + x - y;
        positions[v + 2] = centre + x + y;
        positions[v + 3] = centre - x + y;
        var o = MatchThreePictures.OffsetOf(sheetCell);
        var t = MatchThreeAtlas.Tiling;
        uvs[v] = o;
        uvs[v + 1] = o + new Vector2(t.X, 0);
        uvs[v + 2] = o + t;
        uvs[v + 3] = o + new Vector2(0, t.Y);
        if (colours is not null)
        {
            for (var k = 0; k < 4; k++)
            {
                colours[v + k] = colour;
            }
        }

        var i = quad * 6;
        // Two triangles share the diagonal from the first corner to the third: quad 2 writes 8, 9,
        // 10 and 8, 10, 11 from index 12.
        triangles[i] = v;
        triangles[i + 1] = v + 1;
        triangles[i + 2] = v + 2;
        triangles[i + 3] = v;
        triangles[i + 4] = v + 2;
        triangles[i + 5] = v + 3;
    }
}
