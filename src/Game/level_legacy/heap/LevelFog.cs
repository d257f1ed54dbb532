namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The fog of a first-generation heap level, drawn in code: a dark layer over the whole table with one soft lit
/// circle in it. Both hang on the light node, which the level moves after the pointer and scales as the light grows;
/// the circle is a square picture, dark at its rim and clear in its middle, and the layer is four stretched dark pictures
/// around that square, so the two meet edge to edge and nothing else needs cutting out.
/// <para>
/// The fog stands in front of every item of the heap (the items lie between z 0 and about −40) and behind the
/// selected ones, which the level lifts by 150 towards the viewer, and the two a hint pulls out in front (at −100).
/// The level tints both parts (black, at the fog's density) and shows or hides the whole.
/// </para>
/// <para>Life: made under the level by <see cref="Build"/>, hidden until the level turns the fog on; it goes with the level.</para>
/// </summary>
public sealed class LevelFog : Component
{
    public const string LightPicture = "legacy/fog_light";
    public const string ShinePicture = "legacy/fog_shine";
    public const string DarkPicture = "legacy/fog_dark";

    /// <summary>The depth of the fog, in front of the heap and behind the lifted selection.</summary>
    public const float FOG_Z = -80f;

    /// <summary>The lit circle's width in world units at scale 1 (the light grows to twice that).</summary>
    public const float LIGHT_SIZE = 4.4f;

    /// <summary>How far the dark layer reaches beyond the circle on each side: past any screen, wherever the light is.</summary>
    public const float LAYER_REACH = 40f;

    private const int LightPixels = 256;

    // The clear middle and the start of the dark rim, as shares of the circle's radius.
    private const float ClearShare = 0.3f;
    private const float DarkShare = 0.96f;

    private static readonly Once s_registered = new();

    private readonly List<Renderer> m_layer = new();

    /// <summary>The node that carries the light; the level moves and scales it.</summary>
    public Transform Lighter { get; private set; } = null!;

    /// <summary>The soft circle around the light.</summary>
    public SpriteRenderer Circle { get; private set; } = null!;

    /// <summary>The dark beyond the circle (its four rectangles' parent).</summary>
    public GameObject Dark { get; private set; } = null!;

    /// <summary>The four rectangles of the dark layer.</summary>
    public IReadOnlyList<Renderer> Layer => m_layer;

    /// <summary>The tint of the dark layer (all its rectangles).</summary>
    public Color LayerColor
    {
        get => m_layer.Count > 0 ? m_layer[0].Color : Color.Clear;
        set
        {
            foreach (var r in m_layer)
            {
                r.Color = value;
            }
        }
    }

    /// <summary>The fog's objects under <paramref name="parent"/>, hidden, with the light at the parent's origin.</summary>
    public static LevelFog Build(Transform? parent)
    {
        Register();
        var root = new GameObject("Fog", parent);
        var fog = root.AddComponent<LevelFog>();
        var lighter = new GameObject("Lighter", root.Transform);
        lighter.Transform.LocalPosition = new Vector3(0f, 0f, FOG_Z);
        fog.Lighter = lighter.Transform;

        var circle = new GameObject("Circle", lighter.Transform).AddComponent<SpriteRenderer>();
        circle.Sprite = PictureLibrary.LoadSprite(LightPicture);
        var pictureWidth = circle.Sprite?.Size.X ?? 1f;
        circle.Transform.LocalScale = new Vector3(LIGHT_SIZE / pictureWidth, LIGHT_SIZE / pictureWidth, 1f);
        circle.Color = Color.Clear;
        fog.Circle = circle;

        var mask = new GameObject("Dark", lighter.Transform);
        fog.Dark = mask;
        const float half = LIGHT_SIZE / 2f;
        const float wide = LIGHT_SIZE + (2f * LAYER_REACH);
        fog.AddRectangle(mask, "Above", new Vector2(0f, half + (LAYER_REACH / 2f)), new Vector2(wide, LAYER_REACH));
        fog.AddRectangle(mask, "Below", new Vector2(0f, -half - (LAYER_REACH / 2f)), new Vector2(wide, LAYER_REACH));
        fog.AddRectangle(mask, "Left", new Vector2(-half - (LAYER_REACH / 2f), 0f), new Vector2(LAYER_REACH, LIGHT_SIZE));
        fog.AddRectangle(mask, "Right", new Vector2(half + (LAYER_REACH / 2f), 0f), new Vector2(LAYER_REACH, LIGHT_SIZE));
        root.SetActive(false);
        return fog;
    }

    /// <summary>Records the light's picture with the picture library; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        PictureLibrary.RegisterSprite(LightPicture, PaintLight);
        PictureLibrary.RegisterSprite(ShinePicture, PaintShine);
        PictureLibrary.RegisterSprite(DarkPicture, PaintDark);
    }

    /// <summary>The warm glow a selected element wears under the fog: a child just behind it, so it shows round its edges.</summary>
    public static GameObject BuildShine(Transform element)
    {
        Register();
        var shine = new GameObject("Shine", element).AddComponent<SpriteRenderer>();
        shine.Sprite = PictureLibrary.LoadSprite(ShinePicture);
        shine.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f);
        return shine.GameObject;
    }

    // A soft round glow of lantern light, 1.6 world units across at the element's own scale.
    private static Sprite PaintShine()
    {
        const int size = 128;
        using var canvas = new PictureCanvas(size, size);
        var centre = new Vector2(size / 2f, size / 2f);
        canvas.FillCircle(centre, size / 2f, Paint.Radial(centre, size / 2f, new GradientStop(0f, new Color(1f, 0.93f, 0.7f, 0.95f)), new GradientStop(0.45f, new Color(1f, 0.8f, 0.45f, 0.55f)), new GradientStop(1f, new Color(1f, 0.75f, 0.35f, 0f))));
        return canvas.ToSprite("fog_shine", pixelsPerUnit: size / 1.6f);
    }

    /// <summary>White where the fog is (the tint makes it dark), clear in the middle, with a smooth rim between.</summary>
    private static Sprite PaintLight()
    {
        using var canvas = new PictureCanvas(LightPixels, LightPixels);
        var centre = LightPixels / 2f;
        for (var y = 0; y < LightPixels; y++)
        {
            for (var x = 0; x < LightPixels; x++)
            {
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                var share = MathF.Sqrt((dx * dx) + (dy * dy)) / centre;
                var t = Math.Clamp((share - ClearShare) / (DarkShare - ClearShare), 0f, 1f);
                canvas.SetPixel(x, y, new Color(1f, 1f, 1f, t * t * (3f - (2f * t))));
            }
        }

        return canvas.ToSprite("fog_light");
    }

    // A plain picture, stretched: drawn as the circle is, so the dark beyond the circle is as dark as its rim.
    private static Sprite PaintDark()
    {
        using var canvas = new PictureCanvas(4, 4);
        canvas.Clear(Color.White);
        return canvas.ToSprite("fog_dark");
    }

    private void AddRectangle(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var shape = new GameObject(name, parent.Transform).AddComponent<SpriteRenderer>();
        shape.Sprite = PictureLibrary.LoadSprite(DarkPicture);
        var native = shape.Sprite?.Size ?? Vector2.One;
        shape.Transform.LocalScale = new Vector3(size.X / native.X, size.Y / native.Y, 1f);
        shape.Transform.LocalPosition = new Vector3(at, 0f);
        shape.Color = Color.Clear;
        m_layer.Add(shape);
    }
}
