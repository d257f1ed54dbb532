/*
 * Checks the interface's painted atlases: icons, button and panel skin, castle icons and avatars.
 * Tests of names and colours load an atlas by its path through PictureLibrary, after the
 * constructor has called GamePictures.Register. Tests of scale call AtlasPacker.Build or
 * StarBuildingPictures.PaintIcons directly, because they choose the scale themselves. Those rest
 * on one rule: a sprite's PixelSize and Border stay in design pixels, while its TextureRect
 * shrinks with the scale.
 */
namespace Lanternmoor.Game.Tests.Art;

public sealed class InterfaceAtlasTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs once per case and Register has
    /// to bear repeated calls.
    /// </summary>
    public InterfaceAtlasTests() => GamePictures.Register();

    [Theory]
    [InlineData(InterfaceAtlases.CrystalIcons, "icon_crystal crystals_pile crystal_pack_1 crystal_pack_2 crystal_pack_3 crystal_pack_4 crystal_pack_5 crystal_pack_6 cup_big_crystal_reward cup_medium_crystal_reward cup_small_crystal_reward")]
    [InlineData(InterfaceAtlases.BoosterIcons, "circle_hint line_hint timefreezing_pack max_combo double_score wild_cards extra_time_booster magnet_booster Unlim_magnet Unlim_extra_time Unlim_double_score unlim_wildCard free_spin_reward royal_reward Single_Card hourglass")]
    [InlineData(InterfaceAtlases.EnergyIcons, "icon_energy_new energy_reward_display_icon energy_pack_1 energy_pack_2 energy_pack_3 energy_pack_4 energy_inf_big")]
    [InlineData(InterfaceAtlases.ShopPackIcons, "pack_apprentice pack_adept pack_archmage pack_beginner pack_expert pack_master store_bundle_icon boost_composition pumpkin_pack pack_NY pack_energy_boosts btn_offer_A btn_offer_B")]
    [InlineData(InterfaceAtlases.FlyingBalloon, "balloon_red balloon_orange balloon_green balloon_purple balloon_blue red_balloon_question orange_balloon_question green_balloon_question purple_balloon_question blue_ballon_question")]
    public void Every_icon_the_rewards_and_offers_name_is_in_its_atlas(string path, string names)
    {
        // Names are split at spaces, so none may contain one. They are lookup keys as they stand,
        // uneven spellings such as blue_ballon_question included.
        var atlas = PictureLibrary.LoadAtlas(path)!;
        Assert.All(names.Split(' '), n => Assert.True(atlas.Contains(n), $"{path} lacks {n}"));
    }

    [Fact]
    public void The_skin_has_every_button_in_three_states_and_stretchable_panels()
    {
        var skin = PictureLibrary.LoadAtlas(InterfaceAtlases.Skin)!;
        foreach (var colour in InterfaceSkin.ButtonColors.Keys)
        {
            foreach (var suffix in new[] { "", "_pressed", "_disabled" })
            {
                var button = skin.GetSprite($"btn_{colour}{suffix}")!;
                // A button is drawn at many widths, so each state needs a border that keeps its
                // corners unstretched.
                Assert.True(button.HasBorder);
            }
        }

        Assert.All(new[] { "panel_window", "panel_parchment", "panel_inner", "ribbon_red", "progress_bg", "progress_fill_green" }, n => Assert.True(skin.GetSprite(n)!.HasBorder, n));
        // These are only looked up; no border is asked of them.
        Assert.All(new[] { "star_full", "star_empty", "crown", "crown_empty", "lock", "lock_open", "badge_red", "btn_close_pressed" }, n => Assert.True(skin.Contains(n), n));
    }

    [Fact]
    public void The_skin_painted_for_a_720_line_window_keeps_every_size_and_border_on_under_half_the_texture()
    {
        var full = AtlasPacker.Build(InterfaceAtlases.Skin, InterfaceSkin.Pictures());
        // The interface is designed for 1080 lines, so a 720-line window needs 720 / 1080 = 2/3.
        var small = AtlasPacker.Build(InterfaceAtlases.Skin, InterfaceSkin.Pictures(), 2f / 3f);

        // The loop below pairs sprites by index, so both atlases must list the same names in the
        // same order.
        Assert.Equal(full.Sprites.Select(s => s.Name), small.Sprites.Select(s => s.Name));
        for (var i = 0; i < full.Count; i++)
        {
            var (a, b) = (full.Sprites[i], small.Sprites[i]);
            // Layout reads size and border in design pixels; a change here would move or distort
            // the interface in small windows.
            Assert.True(a.PixelSize == b.PixelSize && a.Border == b.Border, $"{a.Name}: {a.PixelSize}/{a.Border} became {b.PixelSize}/{b.Border}");
            // A scaled width may be rounded up to a whole pixel: 100 becomes 66.7 and may be held
            // as 67.
            Assert.True(b.TextureRect.Width <= MathF.Ceiling(a.TextureRect.Width * 2f / 3f), a.Name);
        }

        var texture = (Full: full.Sprites[0].Texture, Small: small.Sprites[0].Texture);
        // Two thirds each way leaves 4/9 of the area, about 44 percent, so the limit of one half
        // leaves a little room for packing. The casts keep the products from overflowing an int.
        Assert.True((long)texture.Small.Width * texture.Small.Height * 2 < (long)texture.Full.Width * texture.Full.Height, $"{texture.Small.Width}x{texture.Small.Height} against {texture.Full.Width}x{texture.Full.Height}");

        // A button takes a tap on the same design pixels, bar its soft rim.
        var (button, shrunk) = (full.GetSprite("btn_green")!, small.GetSprite("btn_green")!);
        var (differing, total) = (0, 0);
        // AlphaAt takes design pixels for both sprites, so one pair of loops serves two textures
        // of different size.
        for (var y = 0; y < (int)button.PixelSize.Y; y++)
        {
            for (var x = 0; x < (int)button.PixelSize.X; x++)
            {
                total++;
                // Counts a pixel when only one of the two alphas reaches 128: 200 against 120
                // counts, 200 against 130 does not.
                differing += button.AlphaAt(x, y) >= 128 != shrunk.AlphaAt(x, y) >= 128 ? 1 : 0;
            }
        }

        // Fewer than one pixel in twenty may differ: of 10000, 499 pass and 500 fail.
        Assert.True(differing * 20 < total, $"{differing} of {total} pixels differ");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f / 3f)]
    public void The_castle_icons_keep_their_design_size_and_are_held_no_larger_than_the_largest_they_are_shown(float scale)
    {
        var icons = StarBuildingPictures.PaintIcons(scale);
        // The texture is held at the largest size shown on screen, times the window's scale, and
        // not at the design size.
        var held = StarBuildingPictures.IconShownAtMost * scale;

        Assert.Equal(StarBuildingItemArt.Kinds.Count + 1, icons.Count);
        Assert.All(icons.Sprites, s =>
        {
            Assert.Equal(new Vector2(StarBuildingItemArt.Size), s.PixelSize);
            // One pixel either way allows for rounding to whole texture pixels.
            Assert.InRange(s.TextureRect.Width, held - 1, held + 1);
            Assert.InRange(s.TextureRect.Height, held - 1, held + 1);
        });

        // Still the painted icon: its middle is the kind's picture on the coloured disc, its corners clear.
        var house = icons.GetSprite("house")!;
        // The points are design pixels, so the same two serve both scales.
        Assert.True(house.AlphaAt(128, 128) > 200 && house.AlphaAt(4, 4) < 20, $"{house.AlphaAt(128, 128)} / {house.AlphaAt(4, 4)}");
    }

    [Fact]
    public void A_disabled_button_is_grey_and_a_pressed_one_darker()
    {
        var skin = PictureLibrary.LoadAtlas(InterfaceAtlases.Skin)!;
        var normal = Centre(skin.GetSprite("btn_green")!);
        var pressed = Centre(skin.GetSprite("btn_green_pressed")!);
        var disabled = Centre(skin.GetSprite("btn_green_disabled")!);
        Assert.True(normal.G > normal.R + 0.1f);
        Assert.True(pressed.G < normal.G);
        // The last argument is a number of decimals, so 0.44 and 0.36 both round to 0.4 and count
        // as equal.
        Assert.Equal(disabled.R, disabled.G, 1);
    }

    [Fact]
    public void Every_avatar_of_the_bots_and_the_list_has_a_face()
    {
        var avatars = PictureLibrary.LoadAtlas(InterfaceAtlases.Avatars)!;
        // The one beyond Count is the picture for having no avatar, looked up on the next line.
        Assert.Equal(AvatarPictures.Count + 1, avatars.Count);
        Assert.True(avatars.Contains(AvatarPictures.NoAvatarName));
        for (var id = 0; id < AvatarPictures.BotAvatarCount; id++)
        {
            Assert.True(avatars.Contains(AvatarPictures.NameOf(id)), $"avatar {id}");
        }
    }

    /// <summary>
    /// Reads the texture itself, so the point is worked out from TextureRect in atlas pixels, not
    /// from the design size. The middle of a button lies clear of its rim and shows the face
    /// colour.
    /// </summary>
    private static Color Centre(Sprite sprite)
    {
        var x = (int)(sprite.TextureRect.X + sprite.TextureRect.Width / 2);
        var y = (int)(sprite.TextureRect.Y + sprite.TextureRect.Height / 2);
        return sprite.Texture.GetPixel(x, y);
    }
}
