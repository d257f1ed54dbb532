using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// The first lessons of older levels whose box stands beside the field, opened in the real game as a
/// developer opens them (<c>loadlegacy KIND N</c>) at the window shapes the game lays out for: in every step the
/// lesson's box stays on screen and covers no piece of the field and no counter of the top bar (every text the
/// HUD draws) nor any arrow the step shows.
/// </summary>
public sealed class LessonBoxRoadTests
{
    public static TheoryData<string, int, int, int> Lessons()
    {
        var data = new TheoryData<string, int, int, int>();
        (string Kind, int Index)[] lessons = [("matchthree", 3), ("pepline", 0), ("painting", 0), ("transformation", 0), ("associations", 0), ("associativeSeries", 0)];
        (int W, int H)[] sizes = [(1280, 720), (1024, 768), (2560, 1080), (960, 540)];
        foreach (var (kind, index) in lessons)
        {
            foreach (var (w, h) in sizes)
            {
                data.Add(kind, index, w, h);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_lesson_box_leaves_the_field_and_the_counters_in_view(string kind, int index, int width, int height)
    {
        using var run = new ApplicationRun(width, height, isDebugMode: true);
        run.PlayToMap();
        var answer = run.LoadLegacyLevel($"{kind} {index}");
        Assert.StartsWith("loading first-generation level: " + kind, answer, StringComparison.Ordinal);
        var tutorial = run.App.TutorialController!;
        var panel = () => run.World.FindObjectOfType<TutorialPanelUI>();
        Assert.True(
            run.Host.StepUntilWithin(() => run.World.FindObjectOfType<LevelController>()?.CurrentLevel is not null && tutorial.IsActive && ShownBox(panel()) is not null),
            $"the {kind} {index} lesson did not show its box");

        var steps = 0;
        while (tutorial.IsActive && ShownBox(panel()) is { } box && steps < 3)
        {
            run.Host.StepFrames(20);
            var frame = run.Host.LastFrame;
            var where = $"{kind} {index} at {width}x{height}, step {tutorial.CurrentTutorialStepIndex}";
            var boxRect = frame.Where(r => r.Owner == box.GameObject && r.Kind == DrawRecordKind.Picture).Select(r => r.Bounds).Single();
            Assert.True(boxRect.XMin >= 0f && boxRect.YMin >= 0f && boxRect.XMax <= width && boxRect.YMax <= height, $"{where}: the box {boxRect} leaves the screen");

            var level = run.World.FindObjectOfType<LevelController>()!.CurrentLevel!;
            var field = frame.Where(r => r.Owner is { } o && o.Transform.IsChildOf(level.Transform) && !Backdrop.Contains(o.Name) && !InFog(o)).ToList();
            Assert.True(field.Count > 0, $"{where}: no piece of the field drawn among {string.Join(", ", frame.Select(r => r.Owner?.Name).Distinct().Take(60))}");
            var covered = field.Where(r => Overlaps(boxRect, r.Bounds)).Select(r => $"{r.Owner!.Name} {r.Bounds}").Distinct().ToList();
            Assert.True(covered.Count == 0, $"{where}: the box {boxRect} covers the field's {string.Join(", ", covered)}");

            var counters = frame.Where(r => r.Kind == DrawRecordKind.Text && r.Color.A > 0.2f && !string.IsNullOrWhiteSpace(r.Text)
                && r.Owner is { } o && !o.Transform.IsChildOf(panel()!.Transform)).ToList();
            Assert.NotEmpty(counters);
            var hidden = counters.Where(r => Overlaps(boxRect, r.Bounds)).Select(r => $"'{r.Text}'").Distinct().ToList();
            Assert.True(hidden.Count == 0, $"{where}: the box {boxRect} covers {string.Join(", ", hidden)}");

            // Neither the step's scene arrows nor the panel's own arrow lie under the box.
            var arrows = tutorial.ArrowInstances.Where(a => a.IsAlive()).Concat(panel()!.m_arrows.Where(a => a.ActiveInHierarchy)).ToList();
            foreach (var arrow in arrows)
            {
                var drawn = frame.Where(r => r.Owner is { } o && (o == arrow || o.Transform.IsChildOf(arrow.Transform))).Select(r => r.Bounds).ToList();
                Assert.True(!drawn.Any(r => Overlaps(boxRect, r)), $"{where}: the box {boxRect} covers the arrow {arrow.Name}");
            }

            steps++;
            if (panel()!.m_tapTriggerObject is not { ActiveInHierarchy: true })
            {
                // A step that waits for a move on the field: it was seen, the walk ends here.
                break;
            }

            run.Host.StepSeconds(1f);
            panel()!.OnScreenTap();
            run.Host.StepSeconds(1.5f);
        }

        Assert.True(steps >= 1, $"no step of the {kind} lesson was seen");
    }

    /// <summary>The table's backdrop, drawn under the whole screen: everything else the level draws is its field.</summary>
    private static readonly HashSet<string> Backdrop = new(StringComparer.Ordinal) { "Sky", "SkyHigh", "Haze", "Meadow", "TutorialBackdrop" };

    [Fact]
    public void On_a_fog_level_the_transformation_lessons_pair_shines_through_the_fog_while_the_lesson_runs()
    {
        using var run = new ApplicationRun(1280, 720, isDebugMode: true);
        run.PlayToMap();
        var answer = run.LoadLegacyLevel("transformation 5");
        Assert.Contains("(level 4015)", answer, StringComparison.Ordinal);
        var tutorial = run.App.TutorialController!;
        Assert.True(run.Host.StepUntilWithin(() => tutorial.IsActive && run.World.FindObjectOfType<LevelController>()?.CurrentLevel is LevelTransformation), "the transformation lesson did not start");
        var level = (LevelTransformation)run.World.FindObjectOfType<LevelController>()!.CurrentLevel!;
        Assert.True(level.CurrentLevelModel is { IsFog: true } && level.m_darkEnabled, "level 4015 shows no fog");
        run.Host.StepFrames(20);
        var pair = level.m_instants.Take(2).Select(e => e.GameObject.InstanceId).ToList();
        Assert.All(pair, id => Assert.Contains(id, level.FogLight.Raised));

        // The lesson ends with a found group: what is left of the pair goes back under the fog.
        foreach (var element in level.m_instants.Take(2).ToList())
        {
            element.HandlePress();
            element.HandleRelease();
        }

        Assert.True(run.Host.StepUntilWithin(() => !level.m_tutorialActive), "the lesson did not end with the pair found");
        Assert.DoesNotContain(level.m_instants.Where(e => !e.IsDestroyed && !e.m_isActive).Select(e => e.GameObject.InstanceId), id => level.FogLight.Raised.Contains(id));
    }

    private static bool InFog(GameObject owner)
    {
        for (var t = owner.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == "Fog")
            {
                return true;
            }
        }

        return false;
    }

    private static TutorialPanelElement? ShownBox(TutorialPanelUI? panel) =>
        panel?.m_panelElements.FirstOrDefault(e => e.GameObject.ActiveInHierarchy);

    private static bool Overlaps(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.XMin, b.XMin) > 1f && Math.Min(a.YMax, b.YMax) - Math.Max(a.YMin, b.YMin) > 1f;
}
