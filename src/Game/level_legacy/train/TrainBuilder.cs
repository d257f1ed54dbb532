namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds a first-generation train level: the fakes and the scene items in the play area (the bottom strip, where the
/// train runs, is left out), and for every scene item its cargo, a small twin (or, for a kind that carries halves,
/// the picture's other half) that waits hidden for a carriage. The pair made last is loaded first. A level short of pictures builds the
/// pairs and fakes that fit and reports the shortfall.
/// <para>
/// Over the train's rail the level panel raises its booster buttons into the bottom left corner of the field; no
/// item lies there (<see cref="BoosterCorner"/>), neither when built nor when a moving level sends it elsewhere
/// (<see cref="FieldPosition(Vector2)"/>).
/// </para>
/// </summary>
public sealed class TrainBuilder : LevelHOBuilder
{
    public bool m_isBlackWhite;
    public bool m_isHalf;

    /// <summary>How many random places are weighed for each item: the one farthest from those taken wins.</summary>
    public const int SpreadCandidates = 64;

    /// <summary>How far an item's centre keeps from the raised booster buttons: about half an item.</summary>
    public const float CornerMargin = 0.6f;

    /// <summary>How many draws <see cref="FieldPosition"/> makes before it takes a place anyway.</summary>
    public const int FieldPositionTries = 32;

    private readonly List<HO_Element[]> m_pairs = new();
    private readonly List<Vector2> m_placed = new();

    public TrainBuilder(LevelBuilderScreen screen, RandomSource? random = null)
        : base(screen, random)
    {
    }

    /// <summary>The fakes built.</summary>
    public List<HO_Element> Fakes { get; } = new();

    /// <summary>
    /// The bottom left corner of the screen the raised booster buttons take, in world units, grown by
    /// <see cref="CornerMargin"/>: the level panel's corner (<see cref="RandomPosForItemService.BOOSTER_CORNER_WIDTH"/>
    /// by <see cref="RandomPosForItemService.BOOSTER_CORNER_HEIGHT"/> layout pixels) lifted by
    /// <see cref="RandomPosForItemService.RAISED_BOOSTERS_LIFT"/>, through the canvas's scale on this screen.
    /// </summary>
    public Rect BoosterCorner
    {
        get
        {
            var h = AreaRect.SCREEN_HALF_HEIGHT;
            var left = -h * Screen.PixelWidth / Screen.PixelHeight;
            var canvas = CanvasScaler.ScaleWithScreenSize(CanvasScaler.DefaultReference, LevelScreenSpace.HudCanvasMatch, (int)Screen.PixelWidth, (int)Screen.PixelHeight);
            var perLayoutPixel = canvas * 2f * h / Screen.PixelHeight;
            var width = (RandomPosForItemService.BOOSTER_CORNER_WIDTH * perLayoutPixel) + CornerMargin;
            var height = ((RandomPosForItemService.BOOSTER_CORNER_HEIGHT + RandomPosForItemService.RAISED_BOOSTERS_LIFT) * perLayoutPixel) + CornerMargin;
            return new Rect(left, -h, width, height);
        }
    }

    /// <summary>A random place of the enabled play area out of <see cref="BoosterCorner"/> (after a bounded search, the last draw).</summary>
    public Vector2 FieldPosition()
    {
        var corner = BoosterCorner;
        var at = GetRandomPosition();
        for (var i = 1; i < FieldPositionTries && corner.Contains(at); i++)
        {
            at = GetRandomPosition();
        }

        return at;
    }

    /// <summary>
    /// Where a wandering item glides next from <paramref name="from"/>: a place out of <see cref="BoosterCorner"/> whose
    /// straight glide does not cross the corner either. After a bounded search the item stays where it is.
    /// </summary>
    public Vector2 FieldPosition(Vector2 from)
    {
        var corner = BoosterCorner;
        for (var i = 0; i < FieldPositionTries; i++)
        {
            var at = GetRandomPosition();
            if (!corner.Contains(at) && !Crosses(from, at, corner))
            {
                return at;
            }
        }

        return from;
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> touches the rectangle (clipped slab by slab).</summary>
    internal static bool Crosses(Vector2 a, Vector2 b, Rect rect)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        return Clip(-d.X, a.X - rect.XMin) && Clip(d.X, rect.XMax - a.X) && Clip(-d.Y, a.Y - rect.YMin) && Clip(d.Y, rect.YMax - a.Y);

        bool Clip(float p, float q)
        {
            if (p == 0f)
            {
                return q >= 0f;
            }

            var t = q / p;
            if (p < 0f)
            {
                enter = Math.Max(enter, t);
            }
            else
            {
                leave = Math.Min(leave, t);
            }

            return enter <= leave;
        }
    }

    public void Build(BuilderInputs inputs, IEnumerable<Sprite> sprites, List<HO_Element[]> instants)
    {
        Begin(inputs, sprites, true);
        var levelModel = m_currentModel;
        m_isBlackWhite = levelModel.IsBlackWhite;
        m_isHalf = levelModel.Kind.CarriesHalves;
        m_pairs.Clear();
        m_placed.Clear();
        Fakes.Clear();
        BuildFakeItems(levelModel.FakeCount, 1f, true);
        GenerateObjectives(levelModel.PairCount, m_stepZ * levelModel.FakeCount);
        m_pairs.Reverse();
        m_instants = new List<HO_Element[]>(m_pairs);
        BuildAdditionalObjects(m_pairs.Count);
        instants.Clear();
        instants.AddRange(m_pairs);
    }

    private void BuildFakeItems(int count, float scale, bool rotate)
    {
        for (var i = 0; i < count; i++)
        {
            if (!TakeSprites(out var sprite, out _))
            {
                Shortfall($"the pictures ran out after {i} of {count} fakes");
                return;
            }

            var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
            item.Initialize(sprite, ElementType.HoElement, BoxType.none, false, false, m_itemsAreaShape);
            if (m_isBlackWhite)
            {
                item.SetShader(Material.Greyscale);
            }

            item.Transform.LocalScale = new Vector3(scale, scale, 1f);
            item.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotate ? Random.Range(0, 360) : 0f);
            var at = SpreadPosition();
            item.Transform.LocalPosition = new Vector3(at, m_stepZ * i);
            m_placed.Add(at);
            Fakes.Add(item);
        }
    }

    private void GenerateObjectives(int count, float startZ)
    {
        for (var i = 0; i < count; i++)
        {
            if (!TakeSprites(out var sceneSprite, out var cargoSprite))
            {
                Shortfall($"the pictures ran out after {i} of {count} pairs");
                return;
            }

            var scene = CreateItem(sceneSprite, small: false, startZ, randomize: true);
            var cargo = CreateItem(cargoSprite, small: true, 0f, randomize: false);
            scene.m_isBlocked = true;
            scene.m_keyInPair = i;
            cargo.m_isBlocked = false;
            cargo.m_keyInPair = i;
            cargo.m_isAvailableForBomb = false;
            cargo.GameObject.SetActive(false);
            if (m_isBlackWhite)
            {
                scene.SetShader(Material.Greyscale);
            }

            m_pairs.Add([scene, cargo]);
        }
    }

    // A place in the play area as far as a few tries find from the items placed, so that no item hides another
    // (they cannot be dragged aside).
    private Vector2 SpreadPosition()
    {
        var best = FieldPosition();
        var bestDistance = Nearest(best);
        for (var i = 1; i < SpreadCandidates; i++)
        {
            var candidate = FieldPosition();
            var distance = Nearest(candidate);
            if (distance > bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }

    private float Nearest(Vector2 point) => m_placed.Count == 0 ? float.MaxValue : m_placed.Min(p => Vector2.Distance(p, point));

    // A whole picture (both halves leave together in a halves level); false when none is left.
    private bool TakeSprites(out Sprite scene, out Sprite cargo)
    {
        scene = cargo = null!;
        if (m_isHalf)
        {
            if (m_spriteList.Count < 2)
            {
                return false;
            }

            var k = 2 * Random.Range(0, m_spriteList.Count / 2);
            scene = m_spriteList[k];
            cargo = m_spriteList[k + 1];
            m_spriteList.RemoveRange(k, 2);
            return true;
        }

        if (m_spriteList.Count == 0)
        {
            return false;
        }

        var index = Random.Range(0, m_spriteList.Count);
        scene = cargo = m_spriteList[index];
        m_spriteList.RemoveAt(index);
        return true;
    }

    private HO_Element CreateItem(Sprite sprite, bool small, float startZ, bool randomize)
    {
        var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
        if (small)
        {
            item.Initialize(sprite, ElementType.HoElementSmol);
        }
        else
        {
            item.Initialize(sprite, ElementType.HoElementBig, BoxType.none, false, false, m_itemsAreaShape);
        }

        item.Transform.LocalScale = Vector3.One;
        item.Transform.LocalEulerAngles = new Vector3(0f, 0f, randomize ? Random.Range(0, 360) : 0f);
        var z = (m_stepZ * m_pairs.Count) + startZ;
        if (randomize)
        {
            var at = SpreadPosition();
            item.Transform.LocalPosition = new Vector3(at, z);
            m_placed.Add(at);
        }
        else
        {
            item.Transform.LocalPosition = new Vector3(0f, 0f, z);
        }

        return item;
    }
}
