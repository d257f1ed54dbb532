/*
 * Plays the card-spot lesson in a full application run and checks, step by step, that its box
 * stays clear of the cards and the arrows. The theory waits for the lesson, then loops: let the
 * step settle, read the last drawn frame, compare rectangles, and move the lesson on by whichever
 * means the step offers. Rectangles come from the frame's draw records, so the check is on what
 * was drawn. ShownBox finds the box now on screen and Overlaps decides whether two rectangles
 * collide.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// The first card-spot level's lesson in the real game, opened as a developer opens one (<c>loadlegacy cardspot 0</c>),
/// at the window shapes the game lays out for: in every step the lesson's box covers neither card on the table
/// nor the pair the arrows point at.
/// </summary>
public sealed class CardspotLessonRoadTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_lesson_box_leaves_the_cards_and_the_pointed_pair_in_view(int width, int height)
    {
        using var run = new ApplicationRun(width, height, isDebugMode: true);
        run.PlayToMap();
        var answer = run.LoadLegacyLevel("cardspot 0");
        Assert.StartsWith("loading first-generation level: cardspot", answer, StringComparison.Ordinal);
        var tutorial = run.App.TutorialController!;
        var panel = () => run.World.FindObjectOfType<TutorialPanelUI>();
        Assert.True(
            run.Host.StepUntilWithin(() => run.World.FindObjectOfType<LevelController>() is { CurrentLevel: LevelCardspot } && tutorial.IsActive && ShownBox(panel()) is not null),
            "the card-spot lesson did not show its box");

        var steps = 0;
        // The cap of four stops a lesson that does not end from looping forever; the count checked
        // after the loop guards the other side, against passing with almost nothing seen.
        while (tutorial.IsActive && ShownBox(panel()) is { } box && steps < 4)
        {
            run.Host.StepFrames(20);
            var level = (LevelCardspot)run.World.FindObjectOfType<LevelController>()!.CurrentLevel!;
            var frame = run.Host.LastFrame;
            // Single also demands that the box draws exactly one picture of its own in the frame;
            // none or two would throw here.
            var boxRect = frame.Where(r => r.Owner == box.GameObject && r.Kind == DrawRecordKind.Picture).Select(r => r.Bounds).Single();
            var cards = frame.Where(r => r.Owner is { } o && o.GetComponentInParent<Lanternmoor.Game.Legacy.Card>() is not null && r.Kind != DrawRecordKind.Text).ToList();
            Assert.NotEmpty(cards);
            var covered = cards.Where(r => Overlaps(boxRect, r.Bounds)).Select(r => r.Owner!.Name).Distinct().ToList();
            Assert.True(covered.Count == 0, $"{width}x{height}, step {tutorial.CurrentTutorialStepIndex}: the box {boxRect} covers {string.Join(", ", covered)}");
            foreach (var arrow in tutorial.ArrowInstances.Where(a => a.IsAlive()))
            {
                var arrowRects = frame.Where(r => r.Owner is { } o && (o == arrow || o.Transform.IsChildOf(arrow.Transform))).Select(r => r.Bounds).ToList();
                Assert.DoesNotContain(arrowRects, r => Overlaps(boxRect, r));
            }

            steps++;
            if (box.m_button is { } ok && ok.GameObject.ActiveInHierarchy)
            {
                ok.OnClick.Invoke();
            }
            else if (panel()!.m_tapTriggerObject is { ActiveInHierarchy: true })
            {
                run.Host.StepSeconds(1f);
                panel()!.OnScreenTap();
            }
            else
            {
                // A step that waits for a move: the pair found goes on to the next step.
                var pair = level.m_currentObjectives[0];
                foreach (var element in pair)
                {
                    element.HandlePress();
                    element.HandleRelease();
                }
            }

            run.Host.StepSeconds(1.5f);
        }

        Assert.True(steps >= 2, $"only {steps} steps of the lesson were seen");
    }

    private static TutorialPanelElement? ShownBox(TutorialPanelUI? panel) =>
        panel?.m_panelElements.FirstOrDefault(e => e.GameObject.ActiveInHierarchy);

    /// <summary>
    /// The shared part must exceed one unit on both axes, so rectangles that merely touch do not
    /// collide: x spans 0 to 100 and 99.5 to 200 share 0.5, which does not count however much the y
    /// spans share.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.XMin, b.XMin) > 1f && Math.Min(a.YMax, b.YMax) - Math.Max(a.YMin, b.YMin) > 1f;
}
