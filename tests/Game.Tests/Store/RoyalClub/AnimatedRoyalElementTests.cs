/*
 * Presses crown icons on a headless host and steps its frames to watch their clips, with FakeRoyal
 * supplying the membership and the crown count. Each test sets up the fake first, then builds an
 * icon with Crown and gives it a number of uses through Initialize. Icons in one world share that
 * world's time scale, so the last test runs two at once.
 */
namespace Lanternmoor.Game.Tests.Store.RoyalClub;

/// <summary>
/// The crown icon on a headless host: the balance badge through two uses, the grey crown after the last, the
/// subscribed and non-member looks, and the game's time scale around overlapping clips in a paused game.
/// </summary>
public sealed class AnimatedRoyalElementTests : IDisposable
{
    private readonly HeadlessHost m_host = new(new HostOptions { Headless = true }, width: 1280, height: 720);
    private readonly FakeRoyal m_royal = new();

    public void Dispose() => m_host.Dispose();

    private AnimatedRoyalElement Crown(bool counter = true)
    {
        var go = ShopElementTemplates.CrownIcon(UIBuilder.Element("Button"), new System.Numerics.Vector2(84, 84), out var crown).GameObject;
        go.Transform.SetParent(UIBuilder.Canvas("Canvas").GameObject.Transform, false);
        crown.Construct(m_royal, () => counter);
        return crown;
    }

    /// <summary>
    /// Rounds up to whole frames at 30 a second and adds one, so a clip that ends right on the
    /// boundary is over: 0.5 seconds gives 15 + 1 = 16 frames.
    /// </summary>
    private void Seconds(float seconds) => m_host.StepFrames((int)Math.Ceiling(seconds * 30) + 1);

    [Fact]
    public void A_crown_holder_with_five_crowns_sees_5_then_4_then_no_badge_and_then_the_grey_crown()
    {
        m_royal.Crowns = 5;
        var crown = Crown();
        crown.Initialize(2);
        Assert.Equal((true, "5", true, false), (crown.IsBadgeShown, crown.BadgeText, crown.IsCrownShown, crown.IsGreyCrownShown));

        var first = crown.OnButtonClicked();
        Assert.Equal((true, "4", CrownRig.Spend), (crown.IsBadgeShown, crown.BadgeText, crown.CurrentClip));
        Seconds(1.3f);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(CrownRig.Idle, crown.CurrentClip);
        // Brings the club's count in step with the badge, which already reads 4, before the second
        // use.
        m_royal.Crowns = 4;

        var second = crown.OnButtonClicked();
        // This press spends the second of two uses, so the badge goes although the club still
        // holds 4 crowns.
        Assert.False(crown.IsBadgeShown);
        Assert.Equal(CrownRig.Last, crown.CurrentClip);
        Seconds(1.4f);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal((false, true), (crown.IsCrownShown, crown.IsGreyCrownShown));

        Assert.True(crown.OnButtonClicked().IsCompletedSuccessfully);
        Assert.Equal(0, crown.ValidChargesCount);
    }

    [Theory]
    [InlineData(true, true, false, 2)]
    [InlineData(false, false, true, 2)]
    [InlineData(false, true, false, 0)]
    public void The_badge_hides_for_a_subscriber_a_placement_without_it_and_a_button_without_uses(bool subscribed, bool counter, bool expectBadge, int uses)
    {
        m_royal.Crowns = 5;
        m_royal.Subscribed = subscribed;
        var crown = Crown(counter);

        crown.Initialize(uses);

        // The expectation is tied to counter, so the second row works out as true && false, and
        // all three rows expect no badge, each for its own reason.
        Assert.Equal(expectBadge && counter, crown.IsBadgeShown);
        Assert.Equal(uses > 0, crown.IsCrownShown);
        Assert.Equal(uses == 0, crown.IsGreyCrownShown);
    }

    [Fact]
    public void A_player_without_royal_status_sees_nothing_and_a_press_goes_on_at_once()
    {
        // The fake starts with no purchase, no subscription and 0 crowns, so the press has no clip
        // to wait for and leaves both uses unspent.
        var crown = Crown();
        crown.Initialize(2);

        Assert.Equal((false, false, false), (crown.IsCrownShown, crown.IsGreyCrownShown, crown.IsBadgeShown));
        Assert.True(crown.OnButtonClicked().IsCompletedSuccessfully);
        Assert.Equal(2, crown.ValidChargesCount);
    }

    [Fact]
    public void A_paused_game_plays_overlapping_clips_at_full_speed_and_stays_paused_after_them_even_when_a_crown_goes_mid_clip()
    {
        m_royal.Crowns = 9;
        var a = Crown();
        var b = Crown();
        a.Initialize(2);
        b.Initialize(1);
        var world = m_host.World;
        world.Clock.TimeScale = 0f;

        _ = a.OnButtonClicked();
        Seconds(0.5f);
        _ = b.OnButtonClicked();
        Assert.Equal(1f, world.Clock.TimeScale);
        Seconds(1.0f);
        // The first clip has run out by now while the second, begun half a second later, still
        // plays, so the end of one must not bring the pause back.
        Assert.Equal(1f, world.Clock.TimeScale);
        GameObject.Destroy(b.GameObject);
        Seconds(2.0f);

        Assert.Equal(0f, world.Clock.TimeScale);
        // A count of 0 shows that the icon destroyed in mid-clip gave up its hold on the time
        // scale too; a hold left behind would keep the paused game running.
        Assert.Equal(0, CrownClipTimeScale.Of(world).Count);
    }
}
