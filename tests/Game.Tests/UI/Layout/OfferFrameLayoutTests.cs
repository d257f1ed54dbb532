/*
 * Opens two offer windows and checks that what they show stays within an area taken from the live
 * frame or ticket as shares of its size, so one rule serves every screen size. Each test switches
 * the language before opening the window through its WindowSamples entry, then steps two seconds
 * before reading bounds. Boosters and the multiplier's pill are judged by their rectangles, the
 * reward words by the text records of the last frame.
 */
namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// What two offers draw inside a frame of their own stays inside it: Beginner's Treasure's seven boosters keep inside
/// its gold frame, clear of the balls on its corners, and the first-purchase gift's multiplier and reward words lie
/// on the ticket's orange band, above its tear line, in the languages whose words run longest and at the sizes a player meets.
/// </summary>
public sealed class OfferFrameLayoutTests
{
    public static TheoryData<int, int, string> Cases => new()
    {
        { 1920, 1200, OptionsLangueMediator.GERMAN_LANGUAGE },
        { 1920, 1200, OptionsLangueMediator.DUTCH_LANGUAGE },
        { 1920, 1200, OptionsLangueMediator.UKRAINIAN_LANGUAGE },
        { 1366, 768, OptionsLangueMediator.ENGLISH_LANGUAGE },
        { 1024, 768, OptionsLangueMediator.RUSSIAN_LANGUAGE },
        { 960, 540, OptionsLangueMediator.FRENCH_LANGUAGE },
    };

    private static Rect Of(Transform t) => ((RectTransform)t).WorldRect;

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: an outer edge at 100 accepts an inner
    /// one at 99.5 but not at 99.4.
    /// </summary>
    private static bool Inside(Rect outer, Rect r) => r.XMin >= outer.XMin - 0.5f && r.YMin >= outer.YMin - 0.5f && r.XMax <= outer.XMax + 0.5f && r.YMax <= outer.YMax + 0.5f;

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_beginners_boosters_keep_inside_its_frame(int width, int height, string language)
    {
        using var run = new WindowRun(width, height);
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        WindowSamples.All.Single(s => s.Window == typeof(BeginnerOfferWindow)).Open(run);
        run.Host.StepSeconds(2f);
        var window = run.World.FindObjectsOfType<BeginnerOfferWindow>().Single().GameObject;
        var frame = window.GetComponentsInChildren<RectTransform>().Single(t => t.GameObject.Name == "Frame");
        var boosters = frame.Find("Boosters")!;
        var f = Of(frame);

        // The frame's corner balls reach 8% of its width in from each side.
        var inside = Rect.MinMax(f.XMin + (0.08f * f.Width), f.YMin, f.XMax - (0.08f * f.Width), f.YMax);
        // Fixing the count first makes a missing booster fail here, instead of leaving the loop
        // with less to check.
        Assert.Equal(7, boosters.ChildCount);
        for (var i = 0; i < boosters.ChildCount; i++)
        {
            var booster = boosters.GetChild(i);
            // For a frame from x 0 to 1000, the 8% inset and the slack of Inside let a booster
            // span 79.5 to 920.5; vertically it has the frame's whole height.
            Assert.True(Inside(inside, Of(booster)), $"{width}x{height} {language}: the booster {booster.GameObject.Name} {Of(booster)} runs onto the frame's rim, inside {inside}");
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_purchase_gifts_words_lie_on_its_tickets_band(int width, int height, string language)
    {
        using var run = new WindowRun(width, height);
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        WindowSamples.All.Single(s => s.Window == typeof(FirstPurchaseOfferWindow)).Open(run);
        run.Host.StepSeconds(2f);
        var window = run.World.FindObjectsOfType<FirstPurchaseOfferWindow>().Single().GameObject;
        // Inactive tickets are left out, and the check that follows keeps the loop from passing
        // with nothing to read.
        var tickets = window.GetComponentsInChildren<FirstPurchaseOfferElement>().Where(e => e.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(tickets);
        foreach (var ticket in tickets)
        {
            var t = Of(ticket.Transform);
            var share = ShopPictures.TicketBand;
            // The share's Y runs down from the ticket's YMax, so its YMax gives the band's lower
            // edge. With a share of 0.1 to 0.4 on a ticket from y 100 to 300, the band runs from
            // 220 to 280.
            var band = Rect.MinMax(t.XMin + (share.XMin * t.Width), t.YMax - (share.YMax * t.Height), t.XMin + (share.XMax * t.Width), t.YMax - (share.YMin * t.Height));
            Assert.True(Inside(band, Of(ticket.Transform.Find("Band")!)), $"{width}x{height} {language}: the multiplier's pill {Of(ticket.Transform.Find("Band")!)} leaves the ticket's band {band}");
            var reward = ticket.m_rewardText!;
            Assert.False(string.IsNullOrWhiteSpace(reward.Text), $"{width}x{height} {language}: the gift shows no reward words");
            // The words are measured as drawn, because text can run past its label's own
            // rectangle; each record must lie inside the band.
            var drawn = run.Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Text && r.Owner == reward.GameObject).ToList();
            Assert.NotEmpty(drawn);
            foreach (var line in drawn)
            {
                Assert.True(Inside(band, line.Bounds), $"{width}x{height} {language}: \"{reward.Text}\" is drawn at {line.Bounds}, out of the ticket's band {band}");
            }
        }
    }
}
