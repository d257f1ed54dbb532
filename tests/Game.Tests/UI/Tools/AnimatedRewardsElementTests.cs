/*
 * Plays reward animations on a host whose clock the tests step by hand, and reads the label to
 * learn when its number moves. The first three tests get their element from the Element helper,
 * which wires a rig, a clip name and a label into the view model. The last one builds the win
 * window's crystal plate instead and feeds its total through the event bus. The expected texts
 * depend on the sum of the steps so far, so changing one step shifts each later check in that
 * test.
 */
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Game.Tests.UI.Tools;

public sealed class AnimatedRewardsElementTests : HostTests
{
    [Fact]
    public void The_number_counts_up_in_one_second_from_the_pictures_start_event()
    {
        var (element, text) = Element(CrystalPouchRig.Build(), CrystalPouchRig.Open);
        element.PlayRewardAnimation(0, 150, 0f);

        // The readings fall at 0.25, 0.85 and 1.4 s: before the start event, during the count and
        // after its end.
        m_host.StepSeconds(0.25f);
        Assert.Equal("0", text.Text);
        m_host.StepSeconds(0.6f);
        Assert.InRange(int.Parse(text.Text, System.Globalization.CultureInfo.InvariantCulture), 1, 149);
        m_host.StepSeconds(0.55f);
        Assert.Equal("150", text.Text);
    }

    [Fact]
    public void A_delay_holds_the_picture_back_and_a_count_may_run_down()
    {
        var (element, text) = Element(CrystalPouchRig.Build(), CrystalPouchRig.Open);
        element.SetRewardTextValue(10);
        element.PlayRewardAnimation(10, 5, 0.5f);

        // With the 0.5 s delay, 0.7 s is only 0.2 s into the clip, before its start event. The
        // next reading, at 1.9 s, leaves room for the full one-second count.
        m_host.StepSeconds(0.7f);
        Assert.Equal("10", text.Text);
        m_host.StepSeconds(1.2f);
        Assert.Equal("5", text.Text);
    }

    [Fact]
    public void A_second_start_in_the_same_play_and_a_hidden_content_start_no_count()
    {
        // The first event ends its count at 1.1 s. The reading at 2 s comes 0.2 s after the second
        // event, when a restarted count would still be below 150.
        var twice = new SkeletonData("twice").Bone("root", null, 0f, 0f)
            .Animation(new SkeletonAnimationData("play", 3f).Event("start", 0.1f).Event("start", 1.8f));
        var (element, text) = Element(twice, "play");
        element.PlayRewardAnimation(0, 150, 0f);
        m_host.StepSeconds(1.5f);
        Assert.Equal("150", text.Text);
        m_host.StepSeconds(0.5f);
        Assert.Equal("150", text.Text);

        var (hidden, hiddenText) = Element(CrystalPouchRig.Build(), CrystalPouchRig.Open);
        // 3 is neither end of the 0 to 150 count, so any count that ran would show.
        hidden.SetRewardTextValue(3);
        hidden.PlayRewardAnimation(0, 150, -1f);
        hidden.SwitchContentView(false);
        m_host.StepSeconds(1.5f);
        Assert.Equal("3", hiddenText.Text);
    }

    [Fact]
    public void The_win_windows_pouch_counts_the_crystals_found_from_nought_after_a_short_wait()
    {
        var bus = new EventHolder();
        bus.OnGetCurrentCrystalWinCountEvent += () => 12;
        var plate = UIBuilder.Element("Crystals").Size(380, 130);
        // The plate stays inactive until the bus is injected, so the counter has its services when
        // it wakes.
        plate.GameObject.SetActive(false);
        plate.CrystalCount("Found", out var count);
        // The preset text has no plus sign, so the later "+0" proves that the counter rewrote the
        // label.
        count.Text = "12";
        AnimatedRewardsTemplate.AddCrystalPouch(plate, count);
        plate.GameObject.GetComponent<LevelCompleteCrystalsCountUp>()!.InjectServices(bus);

        plate.GameObject.SetActive(true);
        m_host.StepSeconds(0.6f);
        Assert.Equal("+0", count.Text);
        m_host.StepSeconds(1.3f);

        Assert.Equal("+12", count.Text);
        var icon = (RectTransform)count.Transform.Parent!.Find("Icon")!;
        Assert.False(icon.GameObject.GetComponent<Image>()!.Enabled);

        // The pouch takes the icon's place and leaves the number uncovered.
        var pouch = ((RectTransform)count.Transform.Parent!.Find("Pouch")!).WorldRect;
        Assert.Equal(icon.WorldRect.X + (icon.WorldRect.Width / 2f), pouch.X + (pouch.Width / 2f), 3);
        Assert.True(pouch.X + pouch.Width <= count.RectTransform.WorldRect.X, $"the pouch ends at {pouch.X + pouch.Width}, the number starts at {count.RectTransform.WorldRect.X}");
    }

    private static (AnimatedRewardsElement Element, Label Text) Element(SkeletonData rig, string clip)
    {
        var root = UIBuilder.Element("reward").Size(200, 100);
        Label text = null!;
        SkeletonGraphic graphic = null!;
        root.Child("Rig", r => r.Size(100, 100).Add(new SkeletonGraphic { Data = rig }).Hold<SkeletonGraphic>(v => graphic = v));
        root.Child("Text", t => t.Size(100, 100).Text("0", 40, Color.White).Hold<Label>(v => text = v));
        var element = root.GameObject.AddComponent<AnimatedRewardsElement>();
        element.m_viewModel.m_animator = graphic;
        element.m_viewModel.m_animationClip = clip;
        element.m_viewModel.m_contentHolder = root.GameObject;
        element.m_viewModel.m_rewardText = text;
        // Both calls come after the view model is filled, because the fields are assigned by hand
        // here.
        element.Construct();
        element.Initialize();
        return (element, text);
    }
}
