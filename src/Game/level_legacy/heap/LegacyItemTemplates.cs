namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The object templates of the first-generation heap pieces: a heap element (its picture given by the builder),
/// the crystal and the dynamite (an element carrying its own picture), a leaf of the leaves cover (picture and
/// collider on the template), the hint circle and the hint line. Each element object holds its component, with
/// a child "Sprite" holding the renderer, where the item's initialisation adds the collider. The pictures are
/// <see cref="LegacyLevelPieces"/>.
/// </summary>
public static class LegacyItemTemplates
{
    public const string ElementPath = "Prefabs/LevelsLegacy/HO_Element";
    public const string CrystalPath = "Prefabs/LevelsLegacy/Crystal";
    public const string BombPath = "Prefabs/LevelsLegacy/Bomb";
    public const string LeafPath = "Prefabs/LevelsLegacy/Leaf";
    public const string HintCirclePath = "Prefabs/LevelsLegacy/HintCircle";
    public const string HintLinePath = "Prefabs/LevelsLegacy/HintLine";

    public const string SpriteChildName = "Sprite";

    /// <summary>The world z a hint line is drawn at, in front of every heap item and its match flight.</summary>
    public const float HintLineZ = -40f;

    private const float HintGlowSize = 0.6f;

    public static void Register()
    {
        TemplateRegistry.RegisterShared(ElementPath, () => Element("HO_Element", null));
        TemplateRegistry.RegisterShared(CrystalPath, () => Element("Crystal", LegacyLevelPieces.Crystal));
        TemplateRegistry.RegisterShared(BombPath, () => Element("Bomb", LegacyLevelPieces.Dynamite));
        TemplateRegistry.RegisterShared(LeafPath, BuildLeaf);
        TemplateRegistry.RegisterShared(HintCirclePath, BuildCircle);
        TemplateRegistry.RegisterShared(HintLinePath, BuildLine);
    }

    /// <summary>Gives a heap pairs level the crystal and dynamite pictures it hands its builder, unless its template chose others.</summary>
    public static LevelHONew GivePictures(LevelHONew level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (level.m_spriteCristal.Count == 0 && LegacyLevelPieces.Piece(LegacyLevelPieces.Crystal) is { } crystal)
        {
            level.m_spriteCristal.Add(crystal);
        }

        level.m_dinamitSprite ??= LegacyLevelPieces.Piece(LegacyLevelPieces.Dynamite);
        return level;
    }

    public static GameObject Element(string name, string? picture)
    {
        var go = new GameObject(name);
        var element = go.AddComponent<HO_Element>();
        element.m_spriteRenderer = Picture(go, picture);
        return go;
    }

    /// <summary>A leaf whose collider is its picture's outline; it is initialised without the item's collider step.</summary>
    public static GameObject BuildLeaf()
    {
        var go = new GameObject("Leaf");
        var leaf = go.AddComponent<LeavesHO>();
        var renderer = Picture(go, LegacyLevelPieces.Leaf);
        leaf.m_spriteRenderer = renderer;
        var collider = renderer.GameObject.AddComponent<PolygonCollider2D>();
        if (renderer.Sprite is { } sprite)
        {
            collider.SetHitAreaFromSprite(sprite);
        }

        leaf.m_currentCollider = collider;
        return go;
    }

    /// <summary>The ring on a hinted item, drawn just in front of it.</summary>
    public static GameObject BuildCircle()
    {
        var go = new GameObject("HintCircle");
        go.AddComponent<HintCircle>();
        var ring = new GameObject("Ring", go.Transform).AddComponent<SpriteRenderer>();
        ring.Sprite = LegacyLevelPieces.Piece(LegacyLevelPieces.HintRing);
        ring.SortingOrder = 20;
        ring.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        return go;
    }

    /// <summary>The line with its glow at each end: the first glow stays on the line's origin, the second is placed at the far end.</summary>
    public static GameObject BuildLine()
    {
        var go = new GameObject("HintLine");
        var line = go.AddComponent<HintLine>();
        line.m_ZPos = HintLineZ;
        var bar = new GameObject("Line", go.Transform).AddComponent<SpriteRenderer>();
        bar.Sprite = LegacyLevelPieces.Piece(LegacyLevelPieces.GlowLine);
        bar.DrawMode = SpriteDrawMode.Sliced;
        bar.Size = new Vector2(0f, LegacyLevelPieces.HintLineThickness);
        bar.SortingOrder = 30;
        line.m_sprite = bar;
        line.m_mainGlowAnim = Glow(go, "MainGlow");
        line.m_secondGlowAnim = Glow(go, "SecondGlow");
        return go;
    }

    private static GameObject Glow(GameObject parent, string name)
    {
        var glow = new GameObject(name, parent.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = LegacyLevelPieces.Piece(LegacyLevelPieces.LineGlow);
        glow.SortingOrder = 31;
        if (glow.Sprite is { } sprite && sprite.Size.X > 0f)
        {
            var s = HintGlowSize / sprite.Size.X;
            glow.Transform.LocalScale = new Vector3(s, s, 1f);
        }

        return glow.GameObject;
    }

    private static SpriteRenderer Picture(GameObject holder, string? picture)
    {
        var renderer = new GameObject(SpriteChildName, holder.Transform).AddComponent<SpriteRenderer>();
        if (picture is not null)
        {
            renderer.Sprite = LegacyLevelPieces.Piece(picture);
        }

        return renderer;
    }
}
