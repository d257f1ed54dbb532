/*
 * Checks how an item is prepared before play: the colliders and half size that come with a
 * picture, its scale, name and pivot, and the two faces of a LevelItemTransform. SetSprite is the
 * usual entry; it fills the sprite child, and m_collider and ColliderOffset follow from it. For
 * two-sided items SetSpriteB must supply the second picture before the side B collider is looked
 * at, and the sign of the identifier tells which face is turned up.
 */
namespace Lanternmoor.Game.Tests.Level.Items;

public sealed class LevelItemSetUpTests() : FixtureTests<ItemScene>(new())
{
    /// <summary>
    /// SetSprite adds a polygon without removing the earlier one, so code that needs the current
    /// shape must go through m_collider and not take the first component.
    /// </summary>
    [Fact]
    public void A_second_polygon_sprite_adds_a_second_collider_and_the_item_uses_the_newest()
    {
        var item = m_fixture.Make<LevelItem>(Vector3.Zero, polygon: true);
        var first = item.m_collider;

        item.SetSprite(ItemScene.Picture("ball", round: true), usePolygonCollider: true);

        var polygons = item.SpriteChild!.GetComponents<PolygonCollider2D>();
        Assert.Equal(2, polygons.Count);
        Assert.Same(polygons[1], item.m_collider);
        Assert.NotSame(first, item.m_collider);
    }

    [Fact]
    public void A_box_is_added_only_for_the_first_picture()
    {
        var item = m_fixture.Make<LevelItem>(Vector3.Zero);

        item.SetSprite(ItemScene.Picture("ball", pixels: 200), usePolygonCollider: false);

        Assert.Single(item.SpriteChild!.GetComponents<Collider2D>());
        // The half size still belongs to the one-unit picture the item was made with; the later
        // 200-pixel picture does not change it.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), item.ColliderOffset);
    }

    [Fact]
    public void A_round_polygon_item_is_missed_at_its_corner_where_a_box_item_is_hit()
    {
        var round = m_fixture.Make<LevelItem>(Vector3.Zero, id: 2);
        round.SetSprite(ItemScene.Picture("ball", round: true), usePolygonCollider: true);
        round.DisableCollider();
        round.m_collider = round.SpriteChild!.GetComponents<Collider2D>()[1];
        var box = m_fixture.Make<LevelItem>(new Vector3(3f, 0f, 0f), id: 3);

        // The point (0.45, 0.45) is about 0.64 from the centre, outside a circle of radius 0.5 but
        // inside a box that reaches 0.5 each way.
        m_fixture.Tap(new Vector3(0.45f, 0.45f, 0f));
        m_fixture.Tap(new Vector3(3.45f, 0.45f, 0f));

        Assert.Equal(new[] { box }, m_fixture.Active.ActiveItems);
    }

    /// <summary>
    /// Scaling by 2 turns the half size of 0.5 into 1. With a base scale as second argument the
    /// half size stays at 1 instead of growing to 2, and Scale reports the base scale of 2, not 4.
    /// </summary>
    [Fact]
    public void Scaling_refreshes_the_cached_half_size_unless_a_separate_base_scale_is_given()
    {
        var item = m_fixture.Make<LevelItem>(Vector3.Zero);

        item.SetScale(new Vector3(2f, 2f, 1f));
        var scaled = item.ColliderOffset;
        item.SetScale(new Vector3(4f, 4f, 1f), new Vector3(2f, 2f, 1f));

        Assert.Equal(1f, scaled.X, 4);
        Assert.Equal(1f, item.ColliderOffset.X, 4);
        Assert.Equal(new Vector3(2f, 2f, 1f), item.Scale);
    }

    [Fact]
    public void The_texture_name_drops_every_clone_mark()
    {
        var item = m_fixture.Make<LevelItem>(Vector3.Zero);

        item.SetSprite(ItemScene.Picture("cup(Clone)(Clone)"), usePolygonCollider: false);

        Assert.Equal("cup", item.NameTexture);
    }

    /// <summary>
    /// Turning to side B negates the identifier, so -5 becomes 5, while turning to side A gives its
    /// absolute value. Only the collider and the picture of the side turned up stay active and
    /// visible.
    /// </summary>
    [Theory]
    [InlineData(5, true, -5)]
    [InlineData(-5, true, 5)]
    [InlineData(5, false, 5)]
    [InlineData(-5, false, 5)]
    public void Turning_a_two_sided_item_sets_the_identifier_sign(int id, bool toSideB, int expected)
    {
        var item = m_fixture.Make<LevelItemTransform>(Vector3.Zero, id: id, polygon: true);
        item.SetSpriteB(ItemScene.Picture("cup_b"));

        item.TransformInstnce(toSideB);

        Assert.Equal(expected, item.ID);
        Assert.Equal(expected, item.m_id);
        Assert.Equal(!toSideB, item.m_collider!.Enabled);
        Assert.Equal(toSideB, item.m_polygonCollider2D_B!.Enabled);
        Assert.Equal(toSideB ? 0f : 1f, item.GetColorA().A);
        Assert.Equal(toSideB ? 1f : 0f, item.GetColorB().A);
    }

    /// <summary>
    /// Unlike TransformInstnce, a fade step does not negate: 7 stays 7 and -7 becomes 7, even
    /// though side B is already the more opaque one.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-7)]
    public void A_cross_fade_step_only_ever_makes_the_identifier_positive(int id)
    {
        var item = m_fixture.Make<LevelItemTransform>(Vector3.Zero, id: id);

        item.TransformAtoB(Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0.6f));

        Assert.Equal(7, item.ID);
        Assert.Equal(0.6f, item.GetColorB().A);
    }

    [Fact]
    public void Enabling_a_two_sided_item_enables_both_sides()
    {
        var item = m_fixture.Make<LevelItemTransform>(Vector3.Zero, polygon: true);
        item.SetSpriteB(ItemScene.Picture("cup_b"));
        // This switches the side A collider off, so the call that follows has something to turn
        // back on.
        item.TransformInstnce(true);

        item.ActiveColider(true);

        Assert.True(item.m_collider!.Enabled);
        Assert.True(item.m_polygonCollider2D_B!.Enabled);
        Assert.True(item.IsCanTransform);
    }

    /// <summary>
    /// With the pivot at its lower left corner, a one-unit picture covers 0 to 1 on both axes, and
    /// moving the child by -0.5 centres it.
    /// </summary>
    [Fact]
    public void Centring_the_pivot_puts_the_picture_rectangle_on_the_origin()
    {
        var item = m_fixture.Make<LevelItem>(Vector3.Zero);
        var offCentre = new Sprite("corner", ItemScene.Picture("x").Texture, pivot: Vector2.Zero);
        item.SetSprite(offCentre, usePolygonCollider: false);

        item.PivotoCentr();

        Assert.Equal(new Vector3(-0.5f, -0.5f, 0f), item.SpriteChild!.Transform.LocalPosition);
    }
}
