namespace Lanternmoor.Game.Tests.Level.Items;

/// <summary>
/// Every picture of every family, set on a level item as the builders set it: a tap takes the item anywhere its
/// picture is drawn, on thin stems, handles and leaves and in the small gaps between its parts (a clover between
/// its leaves), and nowhere far from it.
/// </summary>
public sealed class ItemHitTests
{
    /// <summary>A pixel drawn at an eighth of full opacity or more is part of the picture a player sees.</summary>
    private const byte Drawn = 32;

    /// <summary>A clear pixel this close to a drawn one (in picture pixels) lies in a gap a finger cannot tell from the picture.</summary>
    private const float Gap = 2f;

    public static TheoryData<string> Families => new(Groups.Keys);

    private static Dictionary<string, Func<IEnumerable<PictureRecipe>>> Groups => new()
    {
        ["fruit"] = FruitRecipes.All,
        ["vegetables"] = VegetableRecipes.All,
        ["food"] = FoodRecipes.All,
        ["kitchen"] = KitchenRecipes.All,
        ["animals"] = AnimalRecipes.All,
        ["critters"] = CritterRecipes.All,
        ["plants"] = PlantRecipes.All,
        ["sky"] = SkyRecipes.All,
        ["toys"] = ToyRecipes.All,
        ["home"] = HomeRecipes.All,
        ["clothes"] = ClothesRecipes.All,
        ["tools"] = ToolRecipes.All,
        ["travel"] = TravelRecipes.All,
        ["music and sport"] = MusicSportRecipes.All,
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void A_tap_on_any_drawn_part_of_a_picture_takes_its_item(string family)
    {
        using var host = new HeadlessHost();
        var recipes = Groups[family]().ToList();
        var atlas = AtlasPacker.Build("Tests/Hit/" + family, recipes.Select(r => new AtlasPicture(r.Name, () => PicturePainter.Finished(r))).ToList());
        var misses = new List<string>();
        foreach (var sprite in atlas.Sprites)
        {
            var item = new GameObject("LevelItem").AddComponent<LevelItem>();
            new GameObject("Sprite", item.Transform).AddComponent<SpriteRenderer>();
            item.SetSprite(sprite, true);
            var collider = item.m_collider!;

            var (drawn, near) = Pixels(sprite);
            var missedDrawn = drawn.Count(p => !collider.OverlapPoint(sprite.PixelToLocal(p)));
            var missedGaps = near.Count(p => !collider.OverlapPoint(sprite.PixelToLocal(p)));
            if (missedDrawn + missedGaps > 0)
            {
                misses.Add($"{sprite.Name}: {missedDrawn} of {drawn.Count} drawn pixels and {missedGaps} of {near.Count} pixels between its parts miss");
            }

            // Far from the picture a tap takes nothing: the widening stays a few pixels.
            var far = Sprite.HitWidenPixels + 3;
            var corner = sprite.PixelToLocal(new Vector2(-far, -far));
            Assert.False(collider.OverlapPoint(corner), sprite.Name + " is taken far outside its picture");
        }

        Assert.True(misses.Count == 0, string.Join(Environment.NewLine, misses));
    }

    /// <summary>The centres of the drawn pixels, and of the clear ones within <see cref="Gap"/> of a drawn one.</summary>
    private static (List<Vector2> Drawn, List<Vector2> Near) Pixels(Sprite sprite)
    {
        var w = (int)sprite.TextureRect.Width;
        var h = (int)sprite.TextureRect.Height;
        bool IsDrawn(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && sprite.AlphaAt(x, y) >= Drawn;
        var drawn = new List<Vector2>();
        var near = new List<Vector2>();
        var reach = (int)MathF.Ceiling(Gap);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                if (IsDrawn(x, y))
                {
                    drawn.Add(centre);
                    continue;
                }

                var close = false;
                for (var dy = -reach; dy <= reach && !close; dy++)
                {
                    for (var dx = -reach; dx <= reach && !close; dx++)
                    {
                        close = (dx * dx) + (dy * dy) <= Gap * Gap && IsDrawn(x + dx, y + dy);
                    }
                }

                if (close)
                {
                    near.Add(centre);
                }
            }
        }

        return (drawn, near);
    }
}
