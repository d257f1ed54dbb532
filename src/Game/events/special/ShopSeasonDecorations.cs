namespace Lanternmoor.Game;

/// <summary>
/// The seasonal decorations of the shop's cards and of the booster window's rows, drawn in code and hidden until
/// the card asks for its variant by index (<see cref="SpecialEventDecorationHandler.CheckForEventActiveByIndex"/>)
/// while the season runs. Each season has <see cref="VariantCount"/> variants, so cards side by side differ:
/// New Year lays a snow cap along the top edge with a garland of baubles in the variant's colours and a holly
/// sprig on one corner; Halloween hangs a cobweb in one top corner, sets a pumpkin in the opposite bottom corner
/// and sends one to three bats along the top. The layer lies under the view's later children, so prices, badges
/// and buttons stay on top.
/// </summary>
public static class ShopSeasonDecorations
{
    public const int VariantCount = 6;

    private static readonly Color s_snow = Color.FromHex("#F4F8FF");
    private static readonly Color s_leaf = Color.FromHex("#2F8A3E");
    private static readonly Color s_berry = Color.FromHex("#D42B3A");
    private static readonly Color s_web = Color.White.WithAlpha(0.7f);
    private static readonly Color s_bat = Color.FromHex("#1B1226");

    private static readonly Color[][] s_baubles =
    [
        [Color.FromHex("#D42B3A"), Color.FromHex("#FFC93C")],
        [Color.FromHex("#3C8DFF"), Color.FromHex("#DDE6F0")],
        [Color.FromHex("#2F8A3E"), Color.FromHex("#D42B3A")],
        [Color.FromHex("#9B4DDB"), Color.FromHex("#FFC93C")],
        [Color.FromHex("#D42B3A"), Color.FromHex("#F4F8FF")],
        [Color.FromHex("#FFC93C"), Color.FromHex("#3C8DFF")],
    ];

    /// <summary>Lays both seasons' variants (hidden) over <paramref name="view"/> and returns the handler the view asks by index.</summary>
    public static SpecialEventDecorationHandler Attach(UIBuilder view)
    {
        var handler = new SpecialEventDecorationHandler { m_automaticHandle = false };
        var newYear = new SpecialEventDecorationModel { EventType = SpecialEventType.NewYear };
        var halloween = new SpecialEventDecorationModel { EventType = SpecialEventType.Halloween };
        view.Child("SeasonDecorByIndex", d =>
        {
            d.Stretch().Add(handler);
            for (var i = 0; i < VariantCount; i++)
            {
                var variant = i;
                d.Child("NewYear" + i, v => NewYear(v.Stretch().Active(false), variant).Do(x => newYear.ElementsToEnable.Add(x.GameObject)));
                d.Child("Halloween" + i, v => Halloween(v.Stretch().Active(false), variant).Do(x => halloween.ElementsToEnable.Add(x.GameObject)));
            }
        });
        handler.m_models.Add(newYear);
        handler.m_models.Add(halloween);
        return handler;
    }

    private static UIBuilder NewYear(UIBuilder v, int variant)
    {
        v.Child("Cap", c => c.Anchor(AnchorPreset.StretchTop).Size(-20, 22).Position(0, 6).Image(UIKit.Pill, s_snow, ImageType.Sliced, raycastTarget: false));
        for (var i = 0; i < 7; i++)
        {
            var x = 0.08f + (i * 0.14f);
            var width = 56f + ((i * 37 + variant * 11) % 30);
            v.Child("Lump", l => At(l, x, 1f).Size(width, 34).Position(0, 2).Image(UIKit.Circle, s_snow, raycastTarget: false));
        }

        var colours = s_baubles[variant % s_baubles.Length];
        for (var i = 0; i < 4; i++)
        {
            var x = 0.2f + (i * 0.2f);
            var drop = 30f + ((i + variant) % 2 * 22f);
            var colour = colours[i % colours.Length];
            v.Child("Bauble", b => At(b, x, 1f).Size(42, 42).Position(0, -drop - 21)
                .Child("String", s => s.Anchor(AnchorPreset.Top).Size(3, drop).Position(0, drop).Image(UIKit.White, s_snow.WithAlpha(0.8f), raycastTarget: false))
                .Child("Ball", o => o.Stretch().Image(UIKit.Circle, colour, raycastTarget: false))
                .Child("Shine", o => o.Anchor(AnchorPreset.Center).Size(12, 12).Position(-8, 8).Image(UIKit.Circle, Color.White.WithAlpha(0.8f), raycastTarget: false)));
        }

        var left = variant % 2 == 0;
        v.Child("Holly", h => At(h, left ? 0f : 1f, 1f).Size(120, 96).Position(left ? 54 : -54, -40)
            .Child("LeafA", l => l.Anchor(AnchorPreset.Center).Size(72, 32).Position(-22, 6).Rotation(25).Image(UIKit.Circle, s_leaf, raycastTarget: false))
            .Child("LeafB", l => l.Anchor(AnchorPreset.Center).Size(72, 32).Position(22, 6).Rotation(-25).Image(UIKit.Circle, s_leaf, raycastTarget: false))
            .Child("BerryA", b => b.Anchor(AnchorPreset.Center).Size(24, 24).Position(-11, -8).Image(UIKit.Circle, s_berry, raycastTarget: false))
            .Child("BerryB", b => b.Anchor(AnchorPreset.Center).Size(24, 24).Position(11, -8).Image(UIKit.Circle, s_berry, raycastTarget: false))
            .Child("BerryC", b => b.Anchor(AnchorPreset.Center).Size(24, 24).Position(0, 8).Image(UIKit.Circle, s_berry, raycastTarget: false)));
        return v;
    }

    private static UIBuilder Halloween(UIBuilder v, int variant)
    {
        var left = variant % 2 == 0;
        Web(v, left, 130f);
        v.Child("Pumpkin", p => At(p, left ? 1f : 0f, 0f).Size(1, 1).Position(left ? -54 : 54, 44).Do(x => SeasonDecorations.Pumpkin(x, 76f)));
        var bats = 1 + (variant % 3);
        for (var i = 0; i < bats; i++)
        {
            var x = 0.38f + (i * 0.14f) - (left ? 0f : 0.1f);
            var y = -26f - (((i + variant) % 2) * 18f);
            v.Child("Bat", b => At(b, x, 1f).Size(1, 1).Position(0, y).Do(Bat));
        }

        return v;
    }

    /// <summary>A cobweb in the top corner: spokes from the corner into the view, joined by three rings of threads.</summary>
    private static void Web(UIBuilder v, bool left, float size)
    {
        var side = left ? 1f : -1f;
        float[] spokes = [0f, 30f, 60f, 90f];
        v.Child("Web", w =>
        {
            At(w, left ? 0f : 1f, 1f).Size(1, 1);
            foreach (var angle in spokes)
            {
                var end = Point(angle, size, side);
                Thread(w, Vector2.Zero, end, 3f);
            }

            foreach (var ring in new[] { 0.35f, 0.65f, 0.95f })
            {
                for (var i = 0; i + 1 < spokes.Length; i++)
                {
                    Thread(w, Point(spokes[i], size * ring, side), Point(spokes[i + 1], size * ring, side), 2f);
                }
            }
        });
    }

    /// <summary>The point at <paramref name="distance"/> from the corner along a spoke: 0 degrees runs along the top edge, 90 down the side.</summary>
    private static Vector2 Point(float angle, float distance, float side)
    {
        var radians = angle * MathF.PI / 180f;
        return new Vector2(side * MathF.Cos(radians) * distance, -MathF.Sin(radians) * distance);
    }

    private static void Thread(UIBuilder web, Vector2 from, Vector2 to, float width)
    {
        var middle = (from + to) / 2f;
        var delta = to - from;
        var length = delta.Length();
        var angle = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
        web.Child("Thread", t => t.Anchor(AnchorPreset.Center).Size(length, width).Position(middle.X, middle.Y).Rotation(angle)
            .Image(UIKit.White, s_web, raycastTarget: false));
    }

    private static void Bat(UIBuilder b) => b
        .Child("WingLeft", w => w.Anchor(AnchorPreset.Center).Size(30, 12).Position(-14, 3).Rotation(-20).Image(UIKit.Pill, s_bat, ImageType.Sliced, raycastTarget: false))
        .Child("WingRight", w => w.Anchor(AnchorPreset.Center).Size(30, 12).Position(14, 3).Rotation(20).Image(UIKit.Pill, s_bat, ImageType.Sliced, raycastTarget: false))
        .Child("Body", o => o.Anchor(AnchorPreset.Center).Size(16, 18).Image(UIKit.Circle, s_bat, raycastTarget: false))
        .Child("EarLeft", e => e.Anchor(AnchorPreset.Center).Size(5, 9).Position(-4, 10).Image(UIKit.White, s_bat, raycastTarget: false))
        .Child("EarRight", e => e.Anchor(AnchorPreset.Center).Size(5, 9).Position(4, 10).Image(UIKit.White, s_bat, raycastTarget: false));

    /// <summary>A point anchor at the fraction (<paramref name="x"/>, <paramref name="y"/>) of the view, the element centred on it.</summary>
    private static UIBuilder At(UIBuilder b, float x, float y) => b.Anchor(new Vector2(x, y), new Vector2(x, y)).Pivot(0.5f, 0.5f);
}
