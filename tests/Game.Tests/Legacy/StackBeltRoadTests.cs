using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// The stack level as it is drawn in the real game (<c>loadlegacy stack 0</c>): the belts' hoods stand between the
/// stacks' top places and the in-game panel's plates, neither under a plate nor over an item the player taps.
/// </summary>
public sealed class StackBeltRoadTests : GameRunTests
{
    public StackBeltRoadTests()
        : base(isDebugMode: true)
    {
    }

    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    [Fact]
    public void The_belts_hoods_stand_clear_of_the_panels_plates_and_of_the_top_items()
    {
        m_run.PlayToMap();
        Assert.StartsWith("loading first-generation level: stack", m_run.LoadLegacyLevel("stack 0"), StringComparison.Ordinal);
        Assert.True(
            Host.StepUntilWithin(() => Controller is { CurrentLevel: LevelStack } && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null),
            "the stack level did not stand");
        Host.StepSeconds(2f);

        var frame = Host.LastFrame;
        var hoods = frame.Where(r => r.SpriteName == "stack_hood").ToList();
        Assert.Equal(StackDeal.StackCount, hoods.Count);

        // The panel's plates: the pictures of the in-game panel drawn across the top of the screen.
        var panel = m_run.App.UIController.InGamePanel!.GameObject.Transform;
        var plates = frame.Where(r => r.Kind == DrawRecordKind.Picture && r.Owner is { } o && o.Transform.IsChildOf(panel) && r.Bounds.Width < m_run.World.Screen.Width / 2f)
            .Where(r => hoods.Any(h => r.Bounds.Overlaps(Rect.MinMax(h.Bounds.XMin, 0f, h.Bounds.XMax, m_run.World.Screen.Height)))).ToList();
        Assert.NotEmpty(plates);
        Assert.All(hoods, h => Assert.DoesNotContain(plates, p => p.Bounds.Overlaps(h.Bounds)));

        var level = (LevelStack)Controller.CurrentLevel!;
        var tops = level.m_stacks.Select(s => s.Take(StackDeal.VisiblePlaces).Last()).Select(i => frame.Last(r => r.Owner == i.GameObject || r.Owner?.Transform.IsChildOf(i.Transform) == true)).ToList();
        Assert.All(hoods, h => Assert.DoesNotContain(tops, t => t.Bounds.Overlaps(h.Bounds)));
    }
}
