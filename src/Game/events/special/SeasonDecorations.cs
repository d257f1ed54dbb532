namespace Lanternmoor.Game;

/// <summary>
/// The seasons' decorations, drawn in code: falling snow for New Year, a row of
/// carved pumpkins along the bottom for Halloween. <see cref="Attach"/> lays both (hidden) over a view with an
/// <see cref="EventsDecorElement"/> that shows the running season's; <see cref="AttachBehind"/> lays them on a
/// window's panel under everything the panel holds, so the snow never falls over a window's text or buttons.
/// </summary>
public static class SeasonDecorations
{
    private static readonly Color PumpkinColor = Color.FromHex("#F08A24");
    private static readonly Color PumpkinDark = Color.FromHex("#C9661A");
    private static readonly Color Stem = Color.FromHex("#4E7A2B");
    private static readonly Color Carving = Color.FromHex("#FFD54A");

    /// <summary>Both seasons' decorations over <paramref name="view"/>, stretched to its size and under its later children.</summary>
    public static UIBuilder Attach(UIBuilder view, int flakes = 36) => Attach(view, flakes, behind: false);

    /// <summary>Both seasons' decorations on <paramref name="panel"/>'s own picture, under every child it has or gets.</summary>
    public static UIBuilder AttachBehind(UIBuilder panel, int flakes = 36) => Attach(panel, flakes, behind: true);

    private static UIBuilder Attach(UIBuilder view, int flakes, bool behind)
    {
        var element = new EventsDecorElement();
        view.Child("SeasonDecor", d =>
        {
            d.Stretch().Add(element);
            if (behind)
            {
                d.GameObject.Transform.SetAsFirstSibling();
            }

            d.Child("Snow", s =>
            {
                s.Stretch().Active(false);
                Snow(s, flakes);
                element.m_viewModel.m_eventModels.Add(new EventsDecorModel { m_eventType = SpecialEventType.NewYear, m_eventDecorObjects = { s.GameObject } });
            });
            d.Child("Pumpkins", p =>
            {
                p.Stretch().Active(false);
                Pumpkins(p);
                element.m_viewModel.m_eventModels.Add(new EventsDecorModel { m_eventType = SpecialEventType.Halloween, m_eventDecorObjects = { p.GameObject } });
            });
        });
        return view;
    }

    private static void Snow(UIBuilder s, int flakes)
    {
        var fall = new SnowFall();
        s.Add(fall);
        var random = new Random(7);
        for (var i = 0; i < flakes; i++)
        {
            var size = 8f + (random.NextSingle() * 14f);
            var x = random.NextSingle();
            var y = random.NextSingle();
            s.Child("Flake", f => f.Anchor(AnchorPreset.Center).Size(size, size).Image(UIKit.Circle, Color.White.WithAlpha(0.6f + (random.NextSingle() * 0.4f)), raycastTarget: false)
                .Do(x2 => fall.Add(x2.Rect, x, y, 40f + (size * 5f))));
        }
    }

    private static void Pumpkins(UIBuilder p)
    {
        (float X, float Size)[] row = [(-0.44f, 120f), (-0.36f, 80f), (0.37f, 90f), (0.45f, 130f)];
        foreach (var (x, size) in row)
        {
            p.Child("Pumpkin", one => Pumpkin(one.Anchor(AnchorPreset.Bottom).Position(x * 1000f, size * 0.3f), size));
        }
    }

    /// <summary>One carved pumpkin of <paramref name="size"/> on <paramref name="one"/> (its size is set here).</summary>
    public static UIBuilder Pumpkin(UIBuilder one, float size) => one.Size(size, size * 0.8f)
        .Child("Stem", st => st.Anchor(AnchorPreset.Top).Size(size * 0.14f, size * 0.24f).Position(0, 8).Image(UIKit.White, Stem, raycastTarget: false))
        .Child("Left", l => l.Anchor(AnchorPreset.Center).Size(size * 0.6f, size * 0.78f).Position(-size * 0.22f, 0).Image(UIKit.Circle, PumpkinDark, raycastTarget: false))
        .Child("Right", r => r.Anchor(AnchorPreset.Center).Size(size * 0.6f, size * 0.78f).Position(size * 0.22f, 0).Image(UIKit.Circle, PumpkinDark, raycastTarget: false))
        .Child("Middle", m => m.Anchor(AnchorPreset.Center).Size(size * 0.62f, size * 0.8f).Image(UIKit.Circle, PumpkinColor, raycastTarget: false))
        .Child("EyeLeft", e => e.Anchor(AnchorPreset.Center).Size(size * 0.12f, size * 0.12f).Position(-size * 0.14f, size * 0.08f).Rotation(45).Image(UIKit.White, Carving, raycastTarget: false))
        .Child("EyeRight", e => e.Anchor(AnchorPreset.Center).Size(size * 0.12f, size * 0.12f).Position(size * 0.14f, size * 0.08f).Rotation(45).Image(UIKit.White, Carving, raycastTarget: false))
        .Child("Grin", g => g.Anchor(AnchorPreset.Center).Size(size * 0.36f, size * 0.08f).Position(0, -size * 0.16f).Image(UIKit.Pill, Carving, ImageType.Sliced, raycastTarget: false));
}

/// <summary>Lets the flakes of a snow layer fall through its rectangle, swaying a little, and start again at the top.</summary>
public class SnowFall : Component
{
    private readonly List<(RectTransform Flake, float X, float Y, float Speed)> m_flakes = new();
    private float m_time;

    public void Add(RectTransform flake, float x, float y, float speed) => m_flakes.Add((flake, x, y, speed));

    protected override void Update()
    {
        if (GameObject.Transform is not RectTransform area)
        {
            return;
        }

        m_time += Time.UnscaledDeltaTime;
        var size = area.Rect.Size;
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        foreach (var (flake, x, y, speed) in m_flakes)
        {
            var fall = ((y * size.Y) + (m_time * speed)) % size.Y;
            var sway = MathF.Sin((m_time * 1.3f) + (x * 20f)) * 14f;
            flake.AnchoredPosition = new Vector2(((x - 0.5f) * size.X) + sway, (size.Y / 2f) - fall);
        }
    }
}
