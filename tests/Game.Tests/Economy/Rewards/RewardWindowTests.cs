/*
 * Opens windows by a request on the bus and checks what the window manager built and drew. Each
 * test asks for a window, finds it by type in the manager's pool with Single, which also proves
 * that exactly one is there, and then reads its parts or calls its mediator. Frames are stepped
 * where a test depends on a fade or on what is drawn. Lines supplies tiles without a picture where
 * their number or arrangement is what matters.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Economy.Rewards;

/// <summary>The get-reward, get-item and rate-us windows opened through their bus requests on the real window manager.</summary>
public sealed class RewardWindowTests : WindowRunTests
{
    private static List<ItemRewardModel> Lines(int count, string text = "x 1") => Enumerable.Range(0, count).Select(_ => new ItemRewardModel(null, text)).ToList();

    /// <summary>
    /// Seven tiles split into 4 and 3 between the two rows of the third group, and the second group
    /// stays empty. The negative spacing pulls the lower row's tiles towards each other.
    /// </summary>
    [Fact]
    public void Seven_tiles_on_a_phone_are_four_above_and_three_below_closed_up_to_minus_600()
    {
        m_run.Bus.ShowGetRewardWindow(Lines(7), RewardClaimType.Rewarded, () => { });
        var window = m_run.UI.m_poolWindowNew.OfType<GetRewardWindow>().Single();
        var vm = window.ViewModel;

        Assert.Equal(4, vm.m_thirdGroupUpperHolder!.ChildCount);
        Assert.Equal(3, vm.m_thirdHorizontalLayout!.Transform.ChildCount);
        Assert.Equal(0, vm.m_secondGroupRewardsHolder!.ChildCount);
        Assert.Equal(-600f, vm.m_thirdHorizontalLayout.Spacing);
        Assert.Equal(m_run.World.Term("common/enjoy_your_reward_lable"), vm.m_windowLabel!.Text);
    }

    /// <summary>
    /// A part that is zero is left out: 90 reads 1 h 30 m, 60 just 1 h and 45 just 45 m. A text
    /// that is no number is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData("90", "1 h 30 m")]
    [InlineData("60", "1 h")]
    [InlineData("45", "45 m")]
    [InlineData("soon", "soon")]
    public void An_unlimited_energy_tile_reads_its_minutes_as_hours_and_minutes(string text, string shown)
    {
        var icon = UISkin.Icon(InterfaceAtlases.EnergyIcons, "energy_inf_big");
        // The request carries an icon and a text but no kind of reward, so the infinite-energy
        // icon is a needed part of this case.
        m_run.Bus.ShowGetRewardWindow([new ItemRewardModel(icon, text)], RewardClaimType.Purchased, () => { });
        var tile = m_run.UI.m_poolWindowNew.OfType<GetRewardWindow>().Single().Mediator!.Tiles.Single();
        Assert.Equal(shown, tile.Text);
    }

    [Fact]
    public void The_tap_closes_only_after_the_fade_in_and_runs_the_continuation_once_before_the_close()
    {
        var order = new List<string>();
        m_run.Bus.OnWindowCloseNewEvent += (_, _, _) => order.Add("close");
        m_run.Bus.ShowGetRewardWindow(Lines(2), RewardClaimType.Rewarded, () => order.Add("continue"));
        var window = m_run.UI.m_poolWindowNew.OfType<GetRewardWindow>().Single();
        Assert.False(window.ViewModel.m_tapToCloseButton!.Interactable);

        m_run.Step(25);
        Assert.True(window.ViewModel.m_tapToCloseButton.Interactable);
        // TTCButtonClick is called on the mediator, past the button's Interactable, so the rule
        // that the continuation runs once is tested on its own. The two calls give one continue
        // and two close events, with the continue first.
        window.Mediator!.TTCButtonClick();
        window.Mediator.TTCButtonClick();
        Assert.Equal(["continue", "close", "close"], order);
    }

    [Fact]
    public void Over_another_window_the_reward_hides_it_so_its_button_never_reads_under_the_tap_label()
    {
        // The crystals gift's Take opens the reward over the gift's own window.
        m_run.Bus.ShowRewardPopup(RewardPopupType.Crystal, () => { });
        m_run.Step(30);
        m_run.Bus.ShowGetRewardWindow(Lines(1), RewardClaimType.Rewarded, () => { });
        m_run.Step(40);

        var frame = m_run.Host.LastFrame.ToList();
        var popup = m_run.UI.m_poolWindowNew.OfType<RewardPopupWindow>().Single().GameObject;
        // Records stand in drawing order, so whatever covers the gift's text has a higher index.
        // FindIndex gives -1 when no text of the gift's window was drawn, and the next assertion
        // stops the test there, before the loop would look up a missing record.
        var title = frame.FindIndex(r => r.Kind == DrawRecordKind.Text && r.Owner is { } o && o.Transform.IsChildOf(popup.Transform));
        Assert.True(title >= 0, "the gift's window is drawn");

        // What is drawn over the gift's first text and covers it: together it lets through at most a tenth of it.
        var through = 1f;
        for (var i = title + 1; i < frame.Count; i++)
        {
            var r = frame[i];
            if (r.Kind == DrawRecordKind.Picture && r.Owner is { } o && !o.Transform.IsChildOf(popup.Transform) && Covers(r.Bounds, frame[title].Bounds))
            {
                // Each covering picture lets 1 - alpha through, and layers multiply: alphas of 0.8
                // and 0.6 leave 0.2 * 0.4 = 0.08, which passes.
                through *= 1f - r.Color.A;
            }
        }

        Assert.True(through <= 0.1f, $"{through:P0} of the window under the reward shows through");
    }

    /// <summary>
    /// Touching edges count as covered. A picture over just part of the text is not counted, so the
    /// result can overstate what shows through but not understate it on that account.
    /// </summary>
    private static bool Covers(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    /// <summary>
    /// Seven tiles divide into 2 above and 5 below here, unlike the 4 and 3 of the get-reward
    /// window.
    /// </summary>
    [Fact]
    public void The_get_item_window_shows_the_pack_picture_and_two_tiles_above_from_seven_on()
    {
        var pack = UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystal_pack_6");
        m_run.Bus.ShowGetItemWindow(Lines(7), RewardClaimType.Purchased, pack!, () => { });
        var vm = m_run.UI.m_poolWindowNew.OfType<GetItemWindow>().Single().ViewModel;
        Assert.Same(pack, vm.m_mainImage!.Sprite);
        Assert.Equal(2, vm.m_upperLayoutGroup!.Transform.ChildCount);
        Assert.Equal(5, vm.m_lowerLayoutGroup!.Transform.ChildCount);
        Assert.Equal(-200f, vm.m_upperLayoutGroup.Spacing);
    }

    [Fact]
    public void Closing_the_rate_us_window_reports_0_and_rating_marks_the_player_and_opens_the_store_page()
    {
        var called = 0;
        var state = m_run.App.Container.Resolve<DataBaseHolder>().m_gameState;
        m_run.Bus.ShowRateUsWindow(() => called++);
        var window = m_run.UI.m_poolWindowNew.OfType<RateUsWindow>().Single();
        window.Mediator!.OnCloseButtonClick();
        Assert.Equal(1, called);
        // Closing runs the callback and logs a result of 0 but leaves the key unset, so the player
        // does not count as having rated.
        Assert.False(state.HasKey(GlobalConst.RATEUS_SETTED));
        Assert.Contains(m_run.App.LinesSnapshot(), l => l.Contains("'rate_us'", StringComparison.Ordinal) && l.Contains("{\"rate_result\":0}", StringComparison.Ordinal));

        m_run.Bus.ShowRateUsWindow(() => called++);
        window = m_run.UI.m_poolWindowNew.OfType<RateUsWindow>().Single();
        window.Mediator!.OnRateButtonClick();
        // The second press must not run the callback again: called goes from 1 to 2, not to 3.
        window.Mediator.OnRateButtonClick();
        Assert.Equal(2, called);
        Assert.Equal(1, state.GetStateIntValue(GlobalConst.RATEUS_SETTED, 0));
        Assert.Contains(GlobalConst.GOOGLESTORE_APP_URL, m_run.World.App.OpenedUrls);
    }
}
