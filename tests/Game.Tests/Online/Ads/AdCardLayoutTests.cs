using Lanternmoor.Game.Tests.UI.Layout;

namespace Lanternmoor.Game.Tests.Online.Ads;

/// <summary>The advertisement card as it looks once a rewarded advertisement has played to its end.</summary>
public sealed class AdCardLayoutTests : IDisposable
{
    // A data folder of its own: the language a case chooses is kept there, out of the way of every other test.
    private readonly string m_data = TempFolders.Create("lanternmoor-adcard-");
    private readonly HeadlessHost m_host;

    public AdCardLayoutTests()
    {
        m_host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_data }, width: 1280, height: 720);
    }

    public void Dispose()
    {
        m_host.Dispose();
        TempFolders.Delete(m_data);
    }

    [Fact]
    public void The_reward_badge_stands_on_screen_clear_of_every_text_of_the_card()
    {
        var card = AdCardTemplate.Build(new AdCardRequest(AdUnitKind.Rewarded, 1f, 0.5f, () => { }, () => { }, () => { }), null);
        m_host.StepSeconds(1.5f);
        Assert.True(card.IsEnded);

        var screen = new Rect(0, 0, 1280, 720);
        var badge = m_host.LastFrame.Single(r => r.Kind == DrawRecordKind.Picture && r.OwnerName == "RewardBadge");
        var texts = m_host.LastFrame.Where(r => r.Kind == DrawRecordKind.Text && r.Owner?.Transform.Parent?.GameObject.Name != "RewardBadge").ToList();
        Assert.Contains(texts, r => r.OwnerName == "Slogan");
        Assert.Contains(texts, r => r.OwnerName == "Caption");
        Assert.Contains(texts, r => r.OwnerName == "Title");
        foreach (var text in texts)
        {
            // A line the screen's edge cuts is drawn only in part: its bounds are then a sliver.
            Assert.True(Inside(screen, text.Bounds) && text.Bounds.Height >= 20f, $"{text} is off screen");
            Assert.False(badge.Bounds.Overlaps(text.Bounds), $"{badge} covers {text}");
        }

        Assert.True(Inside(screen, badge.Bounds), $"{badge} is off screen");
    }

    /// <summary>The caption under the picture, while it plays (with Skip) and at its end (with Close), touches neither the picture's edge nor the button;
    /// the reward badge keeps off the picture's top.</summary>
    [Theory]
    [InlineData(0.7f, "SkipButton")]
    [InlineData(1.5f, "CloseButton")]
    public void The_caption_stands_clear_between_the_picture_and_the_button(float seconds, string button)
    {
        AdCardTemplate.Build(new AdCardRequest(AdUnitKind.Rewarded, 1f, 0.5f, () => { }, () => { }, () => { }), null);
        m_host.StepSeconds(seconds);

        var picture = m_host.LastFrame.First(r => r.Kind == DrawRecordKind.Picture && r.OwnerName == "Scene");
        var caption = m_host.LastFrame.Single(r => r.Kind == DrawRecordKind.Text && r.OwnerName == "Caption");
        var pressable = m_host.LastFrame.First(r => r.Kind == DrawRecordKind.Picture && r.OwnerName == button);
        Assert.False(picture.Bounds.Overlaps(caption.Bounds), $"{caption} lies on the edge of {picture}");
        Assert.False(pressable.Bounds.Overlaps(caption.Bounds), $"{caption} touches {pressable}");

        // At the end the reward badge, above the picture's corner, stays off the picture too.
        foreach (var badge in m_host.LastFrame.Where(r => r.Kind == DrawRecordKind.Picture && r.OwnerName == "RewardBadge"))
        {
            Assert.False(picture.Bounds.Overlaps(badge.Bounds), $"{badge} lies on {picture}");
        }
    }

    [Theory]
    [MemberData(nameof(LayoutAudit.Languages), MemberType = typeof(LayoutAudit))]
    public void The_reward_badge_reads_on_one_line_clear_of_its_rounded_ends(string language)
    {
        LocalizationService.For(m_host.World).CurrentLanguage = language;
        var card = AdCardTemplate.Build(new AdCardRequest(AdUnitKind.Rewarded, 1f, 0.5f, () => { }, () => { }, () => { }), null);
        m_host.StepSeconds(1.5f);
        Assert.True(card.IsEnded);

        var pill = (RectTransform)card.m_rewardBadge!.Transform;
        var label = card.m_rewardBadge.GetComponentInChildren<Label>()!;
        Assert.True(label.Layout.Lines.Count == 1, $"{language}: \"{label.Text}\" wraps over {label.Layout.Lines.Count} lines");

        // The pill's ends are rounded by half its height: the words keep inside the straight part.
        var room = pill.Size.X - pill.Size.Y;
        Assert.True(label.TextSize.X <= room, $"{language}: \"{label.Text}\" is {label.TextSize.X:0} wide, the pill's straight part {room:0}");
    }

    [Fact]
    public void Nothing_of_the_game_behind_shows_through_the_card()
    {
        var card = AdCardTemplate.Build(new AdCardRequest(AdUnitKind.Rewarded, 1f, 0.5f, () => { }, () => { }, () => { }), null);
        m_host.StepSeconds(0.5f);

        // The card's first drawing is its backdrop: the whole screen, fully opaque, under everything else of the card.
        var first = m_host.LastFrame.First(r => r.Owner is { } o && (o == card.GameObject || o.Transform.IsChildOf(card.GameObject.Transform)));
        Assert.Equal(card.GameObject, first.Owner);
        Assert.Equal(1f, first.Color.A);
        Assert.True(Inside(first.Bounds, new Rect(0, 0, 1280, 720)), $"{first} leaves part of the screen uncovered");
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;
}
