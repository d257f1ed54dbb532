/*
 * Checks lesson arrows from two sides. BuildIntended states by hand which control each (lesson,
 * step) wants, while LessonArrows finds which arrow each step really shows, by building the
 * catalogue under several settings and driving the HUD's numbered steps. The first test compares
 * the two through TutorialArrowTable, then places a control of its own for each pair and measures
 * the shown arrow against it. The second test measures one arrow against the portrait chooser's
 * own faces. Both change the shared Host.Recorder size and put it back to 1920x1080 in a finally
 * block.
 */
using static Lanternmoor.Game.TutorialAnchorNames;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// Every lesson arrow points at the control its step asks the player to use: walked over every step of every
/// catalogue lesson (in each of its variants) and every numbered step the HUD shows, the arrow resolves to that
/// control and its tip lands on the control's rectangle, and stays there when the control moves and the window is
/// resized.
/// </summary>
public sealed class LessonArrowTargetTests : TutorialRunTests
{
    /// <summary>
    /// Takes the place of a lesson name in the keys, so that numbered steps and catalogue steps can
    /// share one dictionary and one check.
    /// </summary>
    private const string Numbered = "numbered step";

    /// <summary>
    /// What each step with an arrow is about, read from what the step says and what it waits for: the control
    /// whose press (or the picture place whose drop) moves the lesson on.
    /// </summary>
    private static readonly Dictionary<(string Lesson, int Step), string> Intended = BuildIntended();

    /// <summary>The numbered steps the HUD shows with an arrow.</summary>
    private static readonly int[] NumberedWithArrow = [3, 15, 16, 20, 21, 22, 23, 25, 26];

    /// <summary>
    /// Step numbers count from zero, matching the index into the list that Build returns. The check
    /// runs from arrows to entries: a step that shows an arrow without an entry here fails the
    /// first test, so a new arrow needs a new line.
    /// </summary>
    private static Dictionary<(string, int), string> BuildIntended()
    {
        var d = new Dictionary<(string, int), string>
        {
            [(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 1)] = PreviewPlay,
            [(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 4)] = HudHint,
            [(GlobalConst.TUTORIAL_KEY_TIMEFREEZE, 1)] = HudFreeze,
            [(GlobalConst.TUTORIAL_KEY_LINEHINT, 1)] = HudLineHint,
            [(GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, 0)] = PreviewWildCard,
            [(GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, 1)] = PreviewPlay,
            [(GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, 3)] = HudWildCards,
            [(GlobalConst.TUTORIAL_KEY_DOUBLESCORE, 0)] = PreviewDoubleScore,
            [(GlobalConst.TUTORIAL_KEY_DOUBLESCORE, 1)] = PreviewPlay,
            [(GlobalConst.TUTORIAL_KEY_ADDTIME, 0)] = PreviewAddTime,
            [(GlobalConst.TUTORIAL_KEY_ADDTIME, 1)] = PreviewPlay,
            [(GlobalConst.TUTORIAL_KEY_MAGNET, 0)] = PreviewMagnet,
            [(GlobalConst.TUTORIAL_KEY_MAGNET, 1)] = PreviewPlay,
            [(GlobalConst.TUTORIAL_KEY_FREE_BOOST_ADS, 0)] = PreviewFreeBooster,
            [(GlobalConst.TUTORIAL_KEY_ENTERNAME, 2)] = ChooseAvatar,
            [(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, 0)] = MapStarBuilding,
            [(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, 2)] = StarBuildingBuy,
            [(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, 3)] = StarMenuBuy,
            [(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, 4)] = StarMenuTasks,
            [(GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST, 0)] = StarBuildingMap,
            [(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, 0)] = MapStarBuilding,
            [(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, 1)] = StarBuildingBuy,
            [(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, 2)] = StarMenuTasks,
            [(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE, 0)] = MapPuzzle,
            [(GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE, 3)] = PuzzleStarBuilding,
            [(GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE, 0)] = MapPuzzle,
            [(GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE, 3)] = PuzzleStarBuilding,
            [(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, 0)] = StarBuildingBuy,
            [(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, 2)] = StarBuildingPuzzle,
            [(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, 0)] = MapStarBuilding,
            [(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST, 0)] = MapPuzzle,
            [(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE, 0)] = MapPuzzle,
            [(GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER, 1)] = MapLeft,
            [(GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE, 1)] = HudSkipCard,
            [(GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1, 0)] = MapStarBuilding,
            [(GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1, 1)] = StarBuildingBuy,
            [(GlobalConst.TUTORIAL_KEY_FINALSTORY, 0)] = MapSeason,
            [(GlobalConst.TUTORIAL_KEY_FINALSTORY, 1)] = MapSeason,
            [(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, 0)] = MapSeason,
            [(GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, 1)] = MapSeason,
            [(GlobalConst.TUTORIAL_KEY_ASSOCIATION, 0)] = HudSilhouettes,
            [(GlobalConst.TUTORIAL_KEY_WOF, 0)] = MapWheel,
            [(GlobalConst.TUTORIAL_KEY_WOF, 1)] = WheelFree,
            [(GlobalConst.TUTORIAL_KEY_WOF, 3)] = WheelAds,
            [(GlobalConst.TUTORIAL_KEY_OPEN_SB_5, 0)] = MapStarBuilding,
            [(GlobalConst.TUTORIAL_KEY_OPEN_SB_5, 2)] = StarBuildingBuy,
            [(GlobalConst.TUTORIAL_IN_LEVEL_AD_BOOSTER, 0)] = HudLevelAds,
            [(GlobalConst.DAILY_TAROT_TUTORIAL_KEY, 0)] = TarotCard,
            [(Numbered, 3)] = StarMenuBuy,
            [(Numbered, 15)] = StarMenuTasks,
            [(Numbered, 16)] = StarBuildingMap,
            [(Numbered, 20)] = MapStarBuilding,
            [(Numbered, 21)] = StarBuildingBuy,
            [(Numbered, 22)] = StarMenuTasks,
            [(Numbered, 23)] = MapPuzzle,
            [(Numbered, 25)] = PuzzleFirstPlace,
            [(Numbered, 26)] = MapLeft,
        };
        // These three lessons share one layout, with a control wanted at steps 0, 1 and 3. Step 2
        // has no entry and so must show no arrow.
        foreach (var open in new[] { GlobalConst.TUTORIAL_KEY_OPEN_SB_2, GlobalConst.TUTORIAL_KEY_OPEN_SB_4, GlobalConst.TUTORIAL_KEY_OPEN_SB_6 })
        {
            d[(open, 0)] = MapStarBuilding;
            d[(open, 1)] = StarBuildingNext;
            d[(open, 3)] = StarBuildingBuy;
        }

        // The six improve lessons likewise share a layout: the map's button first, then the buy
        // button.
        foreach (var improve in new[] { GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_2, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_4, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_6 })
        {
            d[(improve, 0)] = MapStarBuilding;
            d[(improve, 1)] = StarBuildingBuy;
        }

        return d;
    }

    private TutorialPanelUI Panel => m_run.UI.m_tutorialPanelUI!;

    [Fact]
    public void Every_lesson_arrow_lands_on_the_control_its_step_asks_for_and_follows_it()
    {
        // This must come before any control is placed, because LessonArrows ends by switching off
        // every TutorialAnchor it finds in the world.
        var arrows = LessonArrows();
        // With no arrows both loops below would pass without checking anything.
        Assert.NotEmpty(arrows);
        // Mismatches are gathered rather than asserted one at a time, so a single run reports them
        // all.
        var failures = new List<string>();
        foreach (var ((lesson, step), arrow) in arrows)
        {
            var where = $"{lesson} step {step} (arrow {arrow})";
            if (!Intended.TryGetValue((lesson, step), out var wanted))
            {
                failures.Add($"{where} shows an arrow, but the step asks for no control");
                continue;
            }

            var target = TutorialArrowTable.For(arrow);
            // An arrow may list several anchors; it is enough that the wanted one is among them.
            if (!target.Anchors.Contains(wanted))
            {
                failures.Add($"{where} points at [{string.Join(", ", target.Anchors)}], the step asks for {wanted}");
            }
        }

        // This has to pass before the next loop, which indexes Intended directly and would throw
        // on a step that has no entry.
        Assert.True(failures.Count == 0, string.Join("\n", failures));

        // Each arrow, on each control it can stand for: on it when shown, on it after the control moved and the
        // window changed size.
        foreach (var (arrow, wanted) in arrows.Select(a => (a.Value, Intended[a.Key])).Distinct())
        {
            // Builds a control beside the panel, under the same parent, that carries the wanted
            // anchor name. With the HUD's own anchors disabled, this is the one the arrow should
            // resolve to.
            var control = UIBuilder.Element("Target " + wanted, (RectTransform)Panel.GameObject.Transform.Parent!)
                .Anchor(AnchorPreset.Center).Size(160, 120).Position(-300, -200).Add(new TutorialAnchor(wanted));
            try
            {
                // A made-up step is enough here, since only its arrow index matters to the check.
                // Pairs are distinct, so an arrow that serves many lessons with the same control
                // is measured once.
                m_run.Bus.ShowTutorialPanel(new TutorialStepData("t", 0, TutorialWindowType.Central, "Look") { IndexArrow = arrow });
                Host.StepFrame();
                AssertOn(arrow, control.Rect, wanted);

                // The control moves from lower left of the centre to upper right and changes
                // shape, while the window goes from 16:9 to 3:2. The panel is not shown again, so
                // the arrow has to follow by itself.
                control.Position(420, 260).Size(220, 90);
                Host.Recorder.Width = 1500;
                Host.Recorder.Height = 1000;
                Host.StepFrames(2);
                AssertOn(arrow, control.Rect, wanted);
            }
            finally
            {
                // Runs even when an assertion failed. Each pass adds another control under the
                // same parent, so this one is switched off and the window size restored before the
                // next is built.
                control.GameObject.SetActive(false);
                Host.Recorder.Width = 1920;
                Host.Recorder.Height = 1080;
                Host.StepFrame();
            }
        }
    }

    [Fact]
    public void The_name_lessons_arrow_touches_the_first_face_with_its_tip_at_two_window_sizes()
    {
        // Uses the window the lesson itself opens, not a placed control, so the layout of the
        // faces is part of what is tested.
        var window = ReachThePortraitChooser();
        var faces = ((ChooseAvatarWindowMediator)window.Mediator!).CachedAvatars.Select(f => (RectTransform)f.AvatarButton!.Transform).ToList();
        // The tip is measured on the arrow's Body child, whose rectangle is read afresh on each
        // frame below.
        var body = (RectTransform)Panel.m_arrows[35].Transform.Find("Body")!;
        try
        {
            foreach (var (width, height) in new[] { (1920, 1080), (1366, 768) })
            {
                Host.Recorder.Width = width;
                Host.Recorder.Height = height;
                // Gives the layout a second to settle at the new size before any position is read.
                Host.StepSeconds(1f);

                // The first face is the top row's leftmost; the tip stays on it through a whole bob.
                var first = faces.OrderByDescending(f => MathF.Round(f.WorldRect.YMax)).ThenBy(f => f.WorldRect.XMin).First();
                // Ties the window's cached order to what is on screen. The tops are rounded so
                // that tiny differences do not split a row: 500.2 and 499.8 both become 500, and
                // the smaller XMin then decides.
                Assert.Same(faces[0], first);
                for (var frame = 0; frame < 24; frame++)
                {
                    Host.StepFrame();
                    var arrow = body.WorldRect;
                    // The tip lies at a fixed fraction of the body's height above its lower edge,
                    // midway across, so it scales with the arrow when the window size changes.
                    var tip = new Vector2(arrow.Center.X, arrow.YMin + (arrow.Height * TutorialPictures.ArrowTipFromBottom));
                    var face = first.WorldRect;
                    Assert.True(Panel.m_arrows[35].ActiveSelf, $"the arrow is hidden at {width}x{height}");
                    Assert.True(face.Contains(tip), $"at {width}x{height} frame {frame} the arrow's tip {tip} is off the first face {face}");
                }
            }
        }
        finally
        {
            Host.Recorder.Width = 1920;
            Host.Recorder.Height = 1080;
        }
    }

    /// <summary>Every (lesson, step) that shows an arrow, with the arrow: the catalogue's steps in all their variants and the HUD's numbered steps.</summary>
    private List<((string Lesson, int Step) Key, int Value)> LessonArrows()
    {
        // The set drops the repeats that the variants produce. The arrow is part of each element,
        // so a step that shows different arrows in different variants keeps them all, which is why
        // the result is a list of pairs and not a dictionary by step.
        var found = new HashSet<((string, int), int)>();
        var config = m_run.Run.App.FeatureConfigManager.Config;
        // The wheel and the advertised boosters are switched together, and each setting is tried
        // with both puzzle states, so every lesson is built four times.
        foreach (var (wheel, ads) in new[] { (false, false), (true, true) })
        {
            config.IsEnableWhealOfFortune = wheel;
            config.IsEnableADSBoost = ads;
            config.ADSBoostStartLevel = 0;
            foreach (var pieces in new[] { 0, 11 })
            {
                m_run.State.SetState("puzzles_0", pieces);
                foreach (var entry in Controller.Catalogue)
                {
                    // The steps are built anew inside the loops so that they can reflect the
                    // config and state just set.
                    var steps = entry.Build(Controller, entry.Name);
                    for (var i = 0; i < steps.Count; i++)
                    {
                        // A negative index means the step has no arrow; 0 is a valid arrow.
                        if (steps[i].IndexArrow >= 0)
                        {
                            found.Add(((entry.Name, i), steps[i].IndexArrow));
                        }
                    }
                }
            }
        }

        // The numbered steps are the HUD's: it comes with the map. Its anchors are let go again, so that only the
        // controls the test places stand for the arrows' targets.
        m_run.Run.MarkStartupLessonsDone();
        // The startup lessons are marked done first, so that they do not start over the map and
        // add panels of their own.
        m_run.Run.PressPlay();
        foreach (var n in NumberedWithArrow)
        {
            // Emptied before each step so that Assert.Single sees only the panel this step shows,
            // and fails if it shows none or more than one.
            m_run.Panels.Clear();
            Driver.ShowTutorialText("step", n, false);
            var shown = Assert.Single(m_run.Panels);
            found.Add(((Numbered, n), shown.IndexArrow));
        }

        // Comes after the last numbered step, as the HUD's anchors are no longer needed once the
        // arrow indexes are recorded.
        foreach (var anchor in m_run.Run.World.FindObjectsOfType<TutorialAnchor>())
        {
            anchor.Enabled = false;
        }

        // Lets a frame pass with the anchors off before the caller places its own controls.
        Host.StepFrame();
        return found.ToList();
    }

    /// <summary>
    /// Checks visibility first, outside the try, so that a hidden arrow gets its own short message
    /// and not the report on positions.
    /// </summary>
    private void AssertOn(int arrow, RectTransform control, string wanted)
    {
        Assert.True(Panel.m_arrows[arrow].ActiveSelf, $"arrow {arrow} for {wanted} is hidden");
        try
        {
            m_run.AssertArrowOver(arrow, control.WorldRect);
        }
        catch (Exception e)
        {
            // Wraps the failure with both rectangles and with what each of the arrow's anchors
            // resolves to at that moment, which shows whether the arrow chose another control or
            // missed the right one. The first exception is kept as the inner one.
            throw new InvalidOperationException($"arrow {arrow} for {wanted} at {((RectTransform)Panel.m_arrows[arrow].Transform).WorldRect}, control at {control.WorldRect}; on screen: {string.Join(", ", TutorialArrowTable.For(arrow).Anchors.Select(a => a + "=" + TutorialAnchors.For(Panel.GameObject.World).Find(a)))}", e);
        }
    }
}
