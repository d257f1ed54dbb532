namespace Lanternmoor.Game;

/// <summary>
/// The object templates of the hint circle and the hint line, and their factories. The circle is a warm ring a
/// unit across that its item scales up; the line is a thin bar one unit long, stretched between two small rings.
/// Both are painted in code once and shared.
/// </summary>
public static class HintTemplates
{
    public const string HintCirclePath = "Prefabs/Levels/HintCircle";
    public const string HintLinePath = "Prefabs/Levels/HintLine";

    private const int RingPixels = 128;
    private const float LineThickness = 0.08f;
    private const float EndCircleSize = 0.35f;

    private static readonly Color s_glow = new(1f, 0.86f, 0.35f, 0.95f);
    private static readonly Lazy<Sprite> s_ring = new(() => PaintRing("hint_circle", 0.78f));
    private static readonly Lazy<Sprite> s_bar = new(PaintBar);

    public static void Register()
    {
        TemplateRegistry.RegisterShared(HintCirclePath, BuildCircle);
        TemplateRegistry.RegisterShared(HintLinePath, BuildLine);
    }

    /// <summary>Registers the templates and binds both factories; the circles are parented to their items by the booster service.</summary>
    public static void Install(DiContainer container, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(container);
        Register();
        container.BindFactory<HintCircleItem, FactoryHintCircleItem>().FromTemplate(HintCirclePath).UnderTransform(parent);
        container.BindFactory<HintLineItem, FactoryHintLineItem>().FromTemplate(HintLinePath).UnderTransform(parent);
    }

    public static GameObject BuildCircle()
    {
        var go = new GameObject("HintCircle");
        var circle = go.AddComponent<HintCircleItem>();
        circle.m_ring = Glow(go, "Ring", s_ring.Value, 500);
        return go;
    }

    public static GameObject BuildLine()
    {
        var go = new GameObject("HintLine");
        var line = go.AddComponent<HintLineItem>();
        var bar = Glow(go, "Line", s_bar.Value, 500);
        bar.Transform.LocalScale = new Vector3(1f, LineThickness, 1f);
        line.m_LineSprite = bar;
        line.m_mainCircle = EndCircle(go, "MainCircle");
        line.m_secondCircle = EndCircle(go, "SecondCircle");
        return go;
    }

    private static Transform EndCircle(GameObject parent, string name)
    {
        var end = Glow(parent, name, s_ring.Value, 501);
        end.Transform.LocalScale = new Vector3(EndCircleSize, EndCircleSize, 1f);
        return end.Transform;
    }

    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="sprite"/> in the hints' warm glow.</summary>
    private static SpriteRenderer Glow(GameObject parent, string name, Sprite sprite, int sortingOrder)
    {
        var glow = new GameObject(name, parent.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = sprite;
        glow.Color = s_glow;
        glow.SortingOrder = sortingOrder;
        return glow;
    }

    private static Sprite PaintRing(string name, float inner)
    {
        var pixels = new byte[RingPixels * RingPixels * 4];
        var half = RingPixels / 2f;
        for (var y = 0; y < RingPixels; y++)
        {
            for (var x = 0; x < RingPixels; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half, half)) / half;

                // Soft edges on both sides of the band, so the scaled ring does not shimmer.
                var alpha = Math.Clamp(MathF.Min((d - inner) * 20f, (1f - d) * 20f), 0f, 1f);
                var i = ((y * RingPixels) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        return new Sprite(name, new Texture(name, RingPixels, RingPixels, pixels), pixelsPerUnit: RingPixels);
    }

    // A bar one unit long whose pivot is its left end, so it grows from the first item towards the second.
    private static Sprite PaintBar()
    {
        const int width = 64;
        const int height = 8;
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        return new Sprite("hint_line", new Texture("hint_line", width, height, pixels), pivot: new Vector2(0f, 0.5f), pixelsPerUnit: width);
    }
}
