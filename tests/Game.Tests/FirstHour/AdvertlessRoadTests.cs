using Lanternmoor.Game.Tests.Level.Play;
using Lanternmoor.Game.Tests.Tutorial;

namespace Lanternmoor.Game.Tests.FirstHour;

/// <summary>
/// A new player's first road from a fresh folder to the twelfth level while no advertisement ever comes: every
/// lesson, window and level is met with real presses (a lesson's lit target, its tap to go on, a press on "Not now"
/// on a step that waits on an advertisement, a window's way on or out, the map's next level), and the
/// road fails as soon as nothing the player can press leads on.
/// </summary>
public sealed class AdvertlessRoadTests : IDisposable
{
    /// <summary>How long the road may stand still, in game seconds, before the player counts as trapped.</summary>
    private const float TrappedSeconds = 60f;

    /// <summary>A window's controls that lead on, in the order a player reaches for them.</summary>
    private static readonly string[] WaysOn = ["PlayButtonCentral", "OkButton", "ContinueButton", "CloseButton", "TapCatcher", "TapArea"];

    private readonly TutorialRun m_run;
    private readonly List<string> m_road = new();

    public AdvertlessRoadTests()
    {
        RandomSource.Global.InitState(515151);
        m_run = new TutorialRun();
    }

    private HeadlessHost Host => m_run.Run.Host;

    private TutorialController Lessons => m_run.Controller;

    private bool AnyWindowOpen => m_run.Run.Container.Resolve<PopupQueueController>().IsAnyWindowOpen?.Invoke() == true;

    [Theory]
    [InlineData(AdsFillMode.NoFill)]
    [InlineData(AdsFillMode.ShowFail)]
    public void A_new_player_reaches_the_twelfth_level_with_no_advertisement_and_nothing_traps_them(AdsFillMode mode)
    {
        ((LocalAdMediation)m_run.Run.Container.Resolve<IAdMediationService>()).Mode = mode;
        var player = new LevelPlayer(m_run.Run, withTutorials: true);
        Assert.True(Host.StepUntilWithin(() => Host.FindButton("Play") is not null), "no Play button");
        Host.ClickButton("Play");
        m_run.Run.PassOpeningStory();

        // What comes from a worker (a chapter's map, a level's pictures) takes real time: standing still counts in both.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var stillSinceReal = 0.0;
        var stillSince = 0f;
        var now = 0f;
        var last = string.Empty;
        while (m_run.Progress.GetLevelCountComplete() < 12)
        {
            var before = Fingerprint();
            Press(player);
            Host.StepSeconds(0.3f);
            now += 0.3f;
            var after = Fingerprint();
            if (after != before || after != last)
            {
                stillSince = now;
                stillSinceReal = clock.Elapsed.TotalSeconds;
                last = after;
            }

            Assert.True(now - stillSince < TrappedSeconds || clock.Elapsed.TotalSeconds - stillSinceReal < 10.0, $"{mode}: nothing pressable led on for {TrappedSeconds} s at level {m_run.Progress.GetLevelCountComplete() + 1}: {m_run.Describe()}; "
                + $"buttons {string.Join(", ", Host.VisibleButtons)}; road {string.Join(" > ", m_road.TakeLast(12))}");
            Assert.True(now < 40 * 60f, $"{mode}: the road took more than forty game minutes of presses at level {m_run.Progress.GetLevelCountComplete() + 1}: {m_run.Describe()}; buttons {string.Join(", ", Host.VisibleButtons)}; road {string.Join(" > ", m_road.TakeLast(12))}");
        }

        // The lessons that lead to an advertisement were met on the way and passed, not left out.
        foreach (var lesson in new[] { GlobalConst.TUTORIAL_KEY_WOF, GlobalConst.TUTORIAL_KEY_ADDTIME })
        {
            Assert.True(Lessons.IsComplete(lesson), $"{mode}: the road to level 12 never passed {lesson}: {string.Join(" > ", m_road)}");
        }
    }

    public void Dispose() => m_run.Dispose();


    /// <summary>What the player sees change: the lesson and its step, the levels won, the scene and the buttons on the screen.</summary>
    private string Fingerprint() =>
        $"{Lessons.IsActive}:{Lessons.CurrentTutorialName}#{Lessons.CurrentTutorialStepIndex} {m_run.Progress.GetLevelCountComplete()} "
        + string.Join(",", m_run.Run.World.Scenes.LoadedScenes.Select(s => s.Name)) + " " + string.Join(",", Host.VisibleButtons.Select(b => b.Name + (b.Interactable ? "+" : "-")));

    /// <summary>The one press a player makes next.</summary>
    private void Press(LevelPlayer player)
    {
        var ui = m_run.UI;
        if (ui.IsLessonHoldingTheScreen)
        {
            PressForLesson(player);
            return;
        }

        if (player.IsPlayable && !AnyWindowOpen)
        {
            Note("set");
            if (player.PlayOneSet() is null)
            {
                Host.StepSeconds(0.5f);
            }

            return;
        }

        if (EnterNameIfAsked())
        {
            return;
        }

        // With no advertisement to refill it, a player short of energy for the next level waits for it.
        var energy = m_run.Run.App.m_energyController!;
        if (Host.FindButton("PlayButtonCentral") is { Interactable: true } && !energy.CanLoadLevel)
        {
            Note($"wait for energy {energy.EnergyCount}");
            Assert.True(Host.StepUntil(() => energy.CanLoadLevel, 30 * 60 * 30), $"the energy never came back: {energy.EnergyCount}");
        }

        foreach (var name in WaysOn)
        {
            if (Host.FindButton(name) is { Interactable: true })
            {
                Note(name);
                Host.ClickButton(name);
                return;
            }
        }

        // Out of the map (the town, the puzzle) with nothing left to do there: back to the map.
        if (m_run.Run.World.FindObjectOfType<MapSceneView>() is null && !AnyWindowOpen && !player.IsPlayable && Host.FindButton("Map") is { Interactable: true })
        {
            Note("back to the map");
            Host.ClickButton("Map");
            return;
        }

        if (m_run.Run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } map && !AnyWindowOpen)
        {
            var next = m_run.Progress.GetLevelCountComplete();
            var levels = map.Controller!.m_currentChapterObject!.m_levelsObj;
            if (next < levels.Count)
            {
                Note("map level " + (next + 1));
                var at = Camera.Main!.WorldToScreenPoint(levels[next].Transform.Position);
                Host.Click(new Vector2(at.X, at.Y));
            }
        }
    }

    /// <summary>A lesson holds the screen: its tap to go on, a press on "Not now" on an advertisement, or its lit target.</summary>
    private void PressForLesson(LevelPlayer player)
    {
        var step = Lessons.CurrentStep;
        if (step is { IsOnAdvert: true })
        {
            Note($"not now {Lessons.CurrentTutorialName}#{Lessons.CurrentTutorialStepIndex}");
            Host.StepSeconds(1f);
            Host.ClickButton("NotNowButton");
            return;
        }

        if (Host.FindButton("TapCatcher") is { Interactable: true })
        {
            Note($"tap {Lessons.CurrentTutorialName}#{Lessons.CurrentTutorialStepIndex}");
            Host.StepSeconds(1f);
            Host.ClickButton("TapCatcher");
            return;
        }

        if (EnterNameIfAsked())
        {
            return;
        }

        if (DragPuzzlePiece())
        {
            return;
        }

        if (Lessons.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL)
        {
            Note("zoom and scroll the town");
            m_run.PlayLocationScroll();
            return;
        }

        // The lit target the arrow points at, or a window's way on the lesson lets through.
        var targets = (m_run.Arrows.LastOrDefault() ?? new List<GameObject>()).Where(t => t is { IsDestroyed: false, ActiveInHierarchy: true } && t.GetComponent<LevelItem>() is null)
            .Concat(WaysOn.Select(n => Host.FindButton(n)).OfType<VisibleButton>().Where(b => b.Interactable).Select(b => b.Button.GameObject));
        foreach (var target in targets)
        {
            if (ScreenPoint(target) is { } at && Reaches(at, target))
            {
                Note($"target {target.Name} {Lessons.CurrentTutorialName}#{Lessons.CurrentTutorialStepIndex}");
                Host.StepSeconds(0.5f);
                Host.Click(at);
                return;
            }
        }

        // What the panel's arrow points at, just past its tip.
        foreach (var arrow in m_run.UI.m_tutorialPanelUI!.ArrowIndexes.Where(a => a >= 0 && a < m_run.UI.m_tutorialPanelUI.m_arrows.Count))
        {
            var r = ((RectTransform)m_run.UI.m_tutorialPanelUI.m_arrows[arrow].Transform).WorldRect;
            var tip = TutorialArrowTable.For(arrow).Pointing switch
            {
                TutorialArrowPointing.Down => new Vector2(r.Center.X, r.YMin - 30f),
                TutorialArrowPointing.Up => new Vector2(r.Center.X, r.YMax + 30f),
                TutorialArrowPointing.Left => new Vector2(r.XMin - 30f, r.Center.Y),
                _ => new Vector2(r.XMax + 30f, r.Center.Y),
            };
            if (EventSystem.For(m_run.Run.World).RaycastFirst(tip) is { } hit && hit.GameObject.GetComponentInParent<LevelItem>() is null
                && ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.GameObject) is { } taker && taker.GetComponent<PressShield>() is null)
            {
                Note($"arrow {arrow} at {taker.Name} {Lessons.CurrentTutorialName}#{Lessons.CurrentTutorialStepIndex}");
                Host.StepSeconds(0.5f);
                Host.Click(tip);
                return;
            }
        }

        if (player.IsPlayable)
        {
            Note($"set in {Lessons.CurrentTutorialName}#{Lessons.CurrentTutorialStepIndex}");
            player.PlayOneSet();
            return;
        }

        Host.StepSeconds(0.5f);
    }

    /// <summary>The puzzle lesson's first piece, dragged to its lit place.</summary>
    private bool DragPuzzlePiece()
    {
        if (m_run.Run.World.FindObjectOfType<PuzzleController>()?.m_mapPuzzles is not { m_firstPlace: { GameObject.ActiveInHierarchy: true } } puzzle)
        {
            return false;
        }

        var piece = puzzle.m_puzzles[0];
        if (piece.IsPlaced)
        {
            return false;
        }

        Note("drag the first piece");
        var from = Camera.Main!.WorldToScreenPoint(piece.Transform.Position);
        var to = Camera.Main!.WorldToScreenPoint(puzzle.Transform.TransformPoint(piece.TruePosition));
        Host.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), steps: 15);
        Host.StepSeconds(1f);
        return true;
    }

    private static Vector2? ScreenPoint(GameObject target)
    {
        if (target.Transform is RectTransform rect)
        {
            return rect.WorldRect.Center;
        }

        var at = Camera.Main?.WorldToScreenPoint(target.Transform.Position);
        return at is { } p ? new Vector2(p.X, p.Y) : null;
    }

    /// <summary>Whether a press at <paramref name="at"/> lands on <paramref name="target"/> (or inside it), not on a cover over it.</summary>
    private bool Reaches(Vector2 at, GameObject target)
    {
        if (EventSystem.For(m_run.Run.World).RaycastFirst(at) is not { } hit)
        {
            return target.Transform is not RectTransform;
        }

        var taker = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.GameObject) ?? hit.GameObject;
        return taker == target || taker.Transform.IsChildOf(target.Transform) || target.Transform.IsChildOf(taker.Transform);
    }

    /// <summary>Types the player's name and confirms it when the name window shows.</summary>
    private bool EnterNameIfAsked()
    {
        if (m_run.Run.World.FindObjectOfType<CreateProfile>() is null)
        {
            return false;
        }

        Note("name");
        Host.TypeText("Wren");
        Host.StepFrames(2);
        ClickIfThere("OkButton");
        return true;
    }

    private void ClickIfThere(string name)
    {
        if (Host.FindButton(name) is { Interactable: true })
        {
            Host.ClickButton(name);
        }
    }

    private void Note(string what)
    {
        if (m_road.Count == 0 || m_road[^1] != what)
        {
            m_road.Add(what);
        }
    }
}
