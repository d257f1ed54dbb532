using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Hud;

/// <summary>
/// The map's two side bars holding every icon the bar configuration can put on them, at the window sizes the game
/// opens with: each icon is on the screen and clear of the chapter's plaque and the level buttons, also while the
/// HUD is slid away under a popup.
/// </summary>
public sealed class MapSideBarLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1080)]
    public void Every_icon_of_both_bars_stays_on_screen_and_clear_of_the_plaque_and_the_level_buttons(int width, int height)
    {
        using var run = new ApplicationRun(width, height, isDebugMode: true);
        run.WaitForMenu();
        run.MarkStartupLessonsDone();
        run.PlayToQuietMap();
        var map = run.World.FindObjectsOfType<InGamePanel>().Single().m_mapViewViewModel;
        var bars = new Dictionary<MapEventPositionType, RectTransform>
        {
            [MapEventPositionType.LeftSide] = map.m_leftEventsPanelHolder!,
            [MapEventPositionType.RightSide] = map.m_rightEventsPanelHolder!,
        };
        // The most the bars' rules show at once: every left icon and the four offers of the right bar (the New Year
        // and Halloween icons are never made).
        var shown = new[]
        {
            MapEventType.Shop, MapEventType.FreeCrystalsEvent, MapEventType.WheelOfFortuneEvent, MapEventType.SafeEvent, MapEventType.RoyalOffer,
            MapEventType.BeginnerOfferEvent, MapEventType.PersonalOfferEvent, MapEventType.SnakeOffer, MapEventType.WaterfallEvent,
        };
        foreach (var entry in MapEventsPriorityConfiguration.Default().MapEventsConfigs.Where(e => shown.Contains(e.MapEventType)))
        {
            var bar = bars[entry.PositionType];
            if (!Icons(bar).Any(i => i.GameObject.Name == entry.ElementPrefab.Split('/')[^1]))
            {
                Assert.NotNull(run.Container.InstantiateTemplate(entry.ElementPrefab, bar));
            }
        }

        run.Host.StepFrame();
        foreach (var icon in bars.Values.SelectMany(Icons))
        {
            // An icon whose feature is not running hides itself; the place it would take is what counts here.
            icon.GameObject.SetActive(true);
        }

        run.Host.StepSeconds(1f);
        var frame = run.Host.LastFrame;
        var plaque = frame.Where(r => r.OwnerName == "Title" && r.Kind == DrawRecordKind.Shape).Select(r => r.Bounds).ToList();
        var buttons = frame.Where(r => r.Kind == DrawRecordKind.Picture && r.Owner?.GetComponentInParent<MapElement>() is not null).Select(r => r.Bounds).ToList();
        Assert.True(buttons.Count >= 12, $"the chapter draws {buttons.Count} button pictures");
        var screen = new Rect(0, 0, width, height);
        Assert.Equal(5, Icons(bars[MapEventPositionType.LeftSide]).Count());
        Assert.Equal(4, Icons(bars[MapEventPositionType.RightSide]).Count());
        var placed = bars.Values.SelectMany(Icons).Select(i => (i.GameObject.Name, Rect: i.WorldRect)).ToList();
        foreach (var (name, rect) in placed)
        {
            Assert.True(rect.XMin >= 0 && rect.YMin >= 0 && rect.XMax <= width && rect.YMax <= height, $"{name} at {rect} leaves the {screen.Size} screen");
            Assert.False(plaque.Any(p => p.Overlaps(rect)), $"{name} at {rect} covers the chapter's plaque");
            Assert.False(buttons.Any(b => b.Overlaps(rect)), $"{name} at {rect} covers a level button");
            var other = placed.FirstOrDefault(o => o.Name != name && o.Rect.Overlaps(rect));
            Assert.True(other.Name is null, $"{name} at {rect} covers {other.Name} at {other.Rect}");
        }

        // Under a popup the HUD slides away: the bars leave the screen instead of sliding over the plaque.
        run.Container.Resolve<EventHolder>().IngamePanelElementsMove(true);
        run.Host.StepSeconds(1f);
        foreach (var icon in bars.Values.SelectMany(Icons))
        {
            Assert.False(icon.WorldRect.Overlaps(screen), $"{icon.GameObject.Name} stays on screen at {icon.WorldRect} while the HUD is away");
        }
    }

    private static IEnumerable<RectTransform> Icons(RectTransform bar) =>
        Enumerable.Range(0, bar.ChildCount).Select(i => bar.GetChild(i)).OfType<RectTransform>().Where(t => t.GetComponent<AbstractMapEventElement>() is not null);
}
