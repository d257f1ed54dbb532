using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>
/// The map and the level's own HUD, read as <see cref="LayoutAudit"/> reads a window: one game of one screen size and
/// language goes to the map of chapter one with a seven-digit crystal balance and its crown bar up, then plays into a
/// level of each of a few kinds (pairs, cards, the train, the series) and reads its HUD; in the first the locked
/// line hint is pressed and its tip read as well. On the map the chapter's plaque, its texts, the level buttons
/// and the door are read too: a text of the plaque wider than its board, over another, or anything off the screen.
/// It runs in each of the nine languages, one game per language and size, the language chosen before the map is
/// first entered, as a player who chose it earlier meets it.
/// </summary>
public static class SceneLayoutAudit
{
    /// <summary>The nine languages the language window offers.</summary>
    public static TheoryData<string> Languages() => LayoutAudit.Languages();

    /// <summary>The level kinds whose HUD is read, each in the first level of the kind the scenario has.</summary>
    public static readonly string[] Kinds = ["pairs", "cardspot", "train", "associativeSeries"];

    public static void Run(int width, int height, string language)
    {
        var read = new List<string>();
        var findings = Audit(width, height, language, read);
        var failing = findings.Where(f => !LayoutAudit.IsKnown(f)).ToList();
        LayoutAudit.Report($"scenes-{width}x{height}-{language}", findings, read);
        Assert.True(failing.Count == 0, $"{width}x{height} {language}: {failing.Count} findings\n" + string.Join("\n", failing));
    }

    public static List<AuditFinding> Audit(int width, int height, string language, List<string> read)
    {
        var findings = new List<AuditFinding>();
        using var run = new ApplicationRun(width, height, isDebugMode: true);
        run.WaitForMenu();
        LiveLanguageSwitch.Switch(run.World, run.World.Localization(), language);
        var logged = run.LinesSnapshot().Count;

        // Two levels won: the hint and the freeze are open, the line hint still locked.
        run.Progress(levels: 2, puzzle: 0);
        run.World.FindObjectOfType<MainMenu>()!.OnPlayButtonClick();
        run.PassOpeningStory();
        var arrived = run.Host.StepUntilWithin(() => run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true }
            && run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive);
        if (!arrived)
        {
            findings.Add(new("map", Finding.DidNotOpen, "the map did not arrive"));
            return findings;
        }

        run.Bus.OnCloseAllWindows();
        var profiles = run.App.DataBaseHolder.m_profilesContainer;
        profiles.AddCrystal(1_234_567 - profiles.CurrentProfile.CristalCount);
        run.Bus.OnInventoryCounterChanged();
        var player = new LevelPlayer(run);
        run.Step(30);
        var hud = run.App.UIController.InGamePanel!;
        ShowCrownBar(hud);
        Read(read, "map HUD", LayoutAudit.SettleAndCheck(run, "map HUD", ((Component)hud).GameObject, findings));
        CheckCrownBarClear(run, hud, findings, "map HUD");
        Read(read, "map", CheckChapter(run, findings));

        var progress = run.App.DataBaseHolder.m_levelDataController;
        foreach (var kind in Kinds)
        {
            var number = FirstLevelOf(progress, kind);
            var name = "level HUD, " + kind;
            try
            {
                LeaveLevel(run);
                player.Start(number, progress.GetLevelModel(number)!);
            }
            catch (InvalidOperationException e)
            {
                findings.Add(new(name, Finding.DidNotOpen, e.Message.Split('\n')[0]));
                continue;
            }

            Read(read, name, LayoutAudit.SettleAndCheck(run, name, ((Component)hud).GameObject, findings));
            if (kind == Kinds[0] && hud.m_commonLevelViewModel.m_lineHintButton is { } lineHint)
            {
                lineHint.OnClick.Invoke();
                run.Step();
                if (run.App.UIController.Tips is { } tips)
                {
                    Read(read, "locked booster tip", LayoutAudit.SettleAndCheck(run, "locked booster tip", tips.GameObject, findings));
                    run.App.UIController.CloseTips();
                }
                else
                {
                    findings.Add(new("locked booster tip", Finding.DidNotOpen, "no tip"));
                }
            }
        }

        LaterChapter(run, hud, read, findings);
        LayoutAudit.MissingTerms(run, "map and levels", logged, findings);
        return findings;
    }

    /// <summary>
    /// A player further on: chapter four, whose first and last level buttons stand where the side bars used to,
    /// its crown bar up and as many side-bar icons as the player's state opens (the shop, free crystals, the wheel,
    /// the safe and the timed offers that are due), read like the first chapter's map and checked for HUD lying on
    /// the path; then its town at the camera's first place, whose ruins and tasks must all keep clear of the HUD, and the town's
    /// tasks window.
    /// </summary>
    private static void LaterChapter(ApplicationRun run, InGamePanel hud, List<string> read, List<AuditFinding> findings)
    {
        const string name = "map, chapter 4";
        run.Progress(levels: 41, puzzle: 3);
        var state = run.App.DataBaseHolder.m_gameState;
        state.SetState(GlobalConst.STRONGBOX_FIRST_SHOWN, 1);
        state.SetState(GlobalConst.WATERFALL_SHOWN_KEY, 1);
        state.SetState(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 1);
        LeaveLevel(run);
        if (run.World.FindObjectOfType<MapSceneView>()?.Controller?.m_currentChapterObject is not { m_chapter: 3 })
        {
            findings.Add(new(name, Finding.DidNotOpen, "chapter 4 did not arrive"));
            return;
        }

        run.Container.Resolve<IMapsEventPriorityService>().CreateOrUpdate();
        ShowCrownBar(hud);
        run.Step(30);
        Read(read, name + " HUD", LayoutAudit.SettleAndCheck(run, name + " HUD", ((Component)hud).GameObject, findings));
        var icons = hud.m_mapViewViewModel.m_leftEventsPanelHolder!.Transform.ChildCount + hud.m_mapViewViewModel.m_rightEventsPanelHolder!.Transform.ChildCount;
        if (icons < 4)
        {
            findings.Add(new(name, Finding.DidNotOpen, $"{icons} side-bar icons"));
        }

        Read(read, name, CheckChapter(run, findings, name));
        CheckHudOffThePath(run, hud, findings, name);

        run.Bus.OnCloseAllWindows();
        hud.m_mapViewViewModel.m_mapStarBuildingButton!.OnClick.Invoke();
        if (!run.Host.StepUntilWithin(() => run.World.Scenes.IsLoaded("StarBuilding") && ApplicationController.LiveLoadingScreen(run.App.UIController) is null
            && run.World.FindObjectOfType<StarBuildingSceneView>()?.LocationManager?.CurrentLocation is { m_items.Count: > 0 }))
        {
            findings.Add(new("town, chapter 4", Finding.DidNotOpen, "the town did not arrive"));
            return;
        }

        run.Bus.OnCloseAllWindows();
        run.Step(45);
        CheckTownOffTheHud(run, hud, findings);

        // The town's tasks window, its page of the chapter's tasks with the chapter's word and number on its head.
        const string tasks = "town's tasks, chapter 4";
        run.Bus.ShowMainTasksWindow(false);
        if (run.Host.StepUntilWithin(() => run.World.FindObjectOfType<MainTasksWindow>() is { GameObject.ActiveInHierarchy: true }) && run.World.FindObjectOfType<MainTasksWindow>() is { } window)
        {
            Read(read, tasks, LayoutAudit.SettleAndCheck(run, tasks, window.GameObject, findings));
        }
        else
        {
            findings.Add(new(tasks, Finding.DidNotOpen, "no window"));
        }
    }

    /// <summary>The least gap, in canvas units, between the crown bar and the star counter or the menu button beside it.</summary>
    private const float CrownBarGap = 16f;

    /// <summary>A finding when the crown bar's drawn parts come closer than <see cref="CrownBarGap"/> to the star counter or the menu button.</summary>
    private static void CheckCrownBarClear(ApplicationRun run, InGamePanel hud, List<AuditFinding> findings, string name)
    {
        var menu = hud.m_commonMenuViewModel;
        if (hud.m_mapViewViewModel.m_crownCollectViewModel.m_crownCollectPanelHolder is not { } crowns || menu.m_buttonMenu is not { } settings || menu.m_starsCountButton is not { } stars)
        {
            findings.Add(new(name, Finding.DidNotOpen, "no crown bar"));
            return;
        }

        var bar = Drawn(run, crowns);
        var scale = run.World.Screen.Height / Math.Max(1f, ((RectTransform)hud.Transform).Size.Y);
        foreach (var (neighbour, what) in new[] { (settings.GameObject, "the menu button"), (stars.GameObject, "the star counter") })
        {
            var other = Drawn(run, neighbour);
            if (bar is not { } b || other is not { } o)
            {
                findings.Add(new(name, Finding.DidNotOpen, "the crown bar or " + what + " is not drawn"));
                continue;
            }

            var gap = Math.Max(o.X - (b.X + b.Width), b.X - (o.X + o.Width)) / scale;
            if (gap < CrownBarGap)
            {
                findings.Add(new(name, Finding.TooClose, $"the crown bar {gap:0} from {what}"));
            }
        }
    }

    /// <summary>The bounds of everything drawn for <paramref name="part"/>; null when nothing is.</summary>
    private static Rect? Drawn(ApplicationRun run, GameObject part)
    {
        Rect? all = null;
        foreach (var r in LayoutAudit.Owned(run, part).Where(r => r.Color.A > 0.2f && r.Bounds.Width > 0f))
        {
            if (all is { } a)
            {
                var x = Math.Min(a.X, r.Bounds.X);
                var y = Math.Min(a.Y, r.Bounds.Y);
                all = new Rect(x, y, Math.Max(a.X + a.Width, r.Bounds.X + r.Bounds.Width) - x, Math.Max(a.Y + a.Height, r.Bounds.Y + r.Bounds.Height) - y);
            }
            else
            {
                all = r.Bounds;
            }
        }

        return all;
    }

    /// <summary>A finding for every part of the map's HUD drawn over a level button or the puzzle door.</summary>
    private static void CheckHudOffThePath(ApplicationRun run, InGamePanel hud, List<AuditFinding> findings, string name)
    {
        var chapter = run.World.FindObjectOfType<MapSceneView>()!.Controller!.m_currentChapterObject!.GameObject;
        var path = LayoutAudit.Owned(run, chapter).Where(r => r.OwnerName is "Back" or "PuzzleDoor").ToList();
        var map = hud.m_commonMenuViewModel.m_mapPanel!.GameObject;
        var top = hud.m_commonMenuViewModel.m_commonPanel!.GameObject;
        var parts = LayoutAudit.Owned(run, map).Concat(LayoutAudit.Owned(run, top)).Where(r => r.Color.A > 0.2f && r.Bounds.Width > 0f).ToList();
        foreach (var stop in path)
        {
            var part = parts.FirstOrDefault(p => LayoutAudit.Intersection(p.Bounds, stop.Bounds) is { Width: > 3f, Height: > 3f });
            if (part.Owner is not null)
            {
                var what = stop.OwnerName == "Back" ? stop.Owner!.Transform.Parent!.GameObject.Name : stop.OwnerName;
                findings.Add(new(name, Finding.PictureOverText, $"{what} under {part.Owner.Transform.Parent?.GameObject.Name}/{part.OwnerName}"));
            }
        }
    }

    /// <summary>A finding for every ruin or task of the town drawn under the top bar, the location's name or the town's buttons.</summary>
    private static void CheckTownOffTheHud(ApplicationRun run, InGamePanel hud, List<AuditFinding> findings)
    {
        var location = run.World.FindObjectOfType<StarBuildingSceneView>()!.LocationManager!.CurrentLocation!;
        var sb = hud.m_commonMenuViewModel.m_starBuildingPanel!.GameObject;
        var top = hud.m_commonMenuViewModel.m_commonPanel!.GameObject;
        var parts = LayoutAudit.Owned(run, sb).Concat(LayoutAudit.Owned(run, top)).Where(r => r.Color.A > 0.2f && r.Bounds.Width > 0f).ToList();
        var screen = new Rect(0, 0, run.World.Screen.Width, run.World.Screen.Height);
        var drawn = 0;
        foreach (var item in location.m_items)
        {
            foreach (var picture in LayoutAudit.Owned(run, item.GameObject).Where(r => r.Kind == DrawRecordKind.Picture && r.Color.A > 0.2f))
            {
                drawn++;
                var part = parts.FirstOrDefault(p => LayoutAudit.Intersection(p.Bounds, picture.Bounds) is { Width: > 3f, Height: > 3f });
                if (part.Owner is not null)
                {
                    findings.Add(new("town, chapter 4", Finding.PictureOverText, $"{item.GameObject.Name} at {picture.Bounds.X:0},{picture.Bounds.Y:0} {picture.Bounds.Width:0}x{picture.Bounds.Height:0} under {part.Owner.Transform.Parent?.GameObject.Name}/{part.OwnerName}"));
                    break;
                }

                // A ruin half out of the view is half under the screen's edge: it is met only by moving the camera.
                var inView = LayoutAudit.Intersection(picture.Bounds, screen);
                if (inView.Width * inView.Height > 0f && !LayoutAudit.Inside(screen, picture.Bounds))
                {
                    findings.Add(new("town, chapter 4", Finding.OffScreen, $"{item.GameObject.Name} cut by the screen's edge"));
                    break;
                }
            }
        }

        if (drawn == 0)
        {
            findings.Add(new("town, chapter 4", Finding.DidNotOpen, "no ruin drawn"));
        }
    }

    /// <summary>The chapter's plaque, its texts, the level buttons and the door: on the screen, and the plaque's texts on their board and apart.</summary>
    private static IReadOnlyList<string> CheckChapter(ApplicationRun run, List<AuditFinding> findings, string name = "map")
    {
        var chapter = run.World.FindObjectOfType<MapSceneView>()!.Controller!.m_currentChapterObject!.GameObject;
        var screen = new Rect(0, 0, run.World.Screen.Width, run.World.Screen.Height);
        var drawn = LayoutAudit.Owned(run, chapter);
        var plaque = drawn.FirstOrDefault(r => r.OwnerName == "Title" && r.Kind != DrawRecordKind.Text);
        var texts = drawn.Where(r => r.Kind == DrawRecordKind.Text && !string.IsNullOrWhiteSpace(r.Text)).ToList();
        foreach (var text in texts)
        {
            if (!LayoutAudit.Inside(screen, text.Bounds))
            {
                findings.Add(new(name, Finding.OffScreen, $"'{LayoutAudit.Short(text.Text)}' ({text.OwnerName}) at {text.Bounds.X:0},{text.Bounds.Y:0} {text.Bounds.Width:0}x{text.Bounds.Height:0}"));
            }

            if (text.Owner!.Transform.Parent?.GameObject.Name == "Title" && plaque.Owner is not null && !LayoutAudit.Inside(plaque.Bounds, text.Bounds))
            {
                findings.Add(new(name, Finding.WiderThanItsBox, $"'{LayoutAudit.Short(text.Text)}' ({text.OwnerName}) {text.Bounds.Width:0} px on a plaque of {plaque.Bounds.Width:0}"));
            }
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var overlap = LayoutAudit.Intersection(texts[i].Bounds, texts[j].Bounds);
                if (overlap.Width > 3f && overlap.Height > 3f)
                {
                    findings.Add(new(name, Finding.TextOverText, $"'{LayoutAudit.Short(texts[i].Text)}' ({texts[i].OwnerName}) and '{LayoutAudit.Short(texts[j].Text)}' ({texts[j].OwnerName})"));
                }
            }
        }

        // The plaque, its two lines, the door and every level button are drawn at all (a part out of the camera's view is not).
        foreach (var (part, count) in new[] { ("Title", 1), ("Number", 1), ("Name", 1), ("PuzzleDoor", 1), ("Back", 12) })
        {
            var seen = drawn.Count(r => r.OwnerName == part);
            if (seen < count)
            {
                findings.Add(new(name, Finding.OffScreen, $"{part}: {seen} of {count} drawn"));
            }
        }

        foreach (var part in drawn.Where(r => r.OwnerName is "Back" or "PuzzleDoor" or "Title"))
        {
            if (!LayoutAudit.Inside(screen, part.Bounds))
            {
                var owner = part.OwnerName == "Back" ? part.Owner!.Transform.Parent!.GameObject.Name : part.OwnerName;
                findings.Add(new(name, Finding.OffScreen, $"{owner} at {part.Bounds.X:0},{part.Bounds.Y:0} {part.Bounds.Width:0}x{part.Bounds.Height:0}"));
            }
        }

        return texts.Select(t => LayoutAudit.Short(t.Text)).ToList();
    }

    /// <summary>The chapter's crown bar up; the introductory bar, which stands in for it while it plays, put away.</summary>
    private static void ShowCrownBar(InGamePanel hud)
    {
        var crowns = hud.m_mapViewViewModel.m_crownCollectViewModel;
        if (crowns.m_spawnObjectHolder is { } spawn)
        {
            for (var i = 0; i < spawn.Transform.ChildCount; i++)
            {
                spawn.Transform.GetChild(i).GameObject.SetActive(false);
            }
        }

        crowns.m_crownCollectPanelHolder?.SetActive(true);
    }

    private static void Read(List<string> read, string name, IReadOnlyList<string> texts) => read.Add($"read {name}: {texts.Count} texts: {string.Join(" | ", texts)}");

    /// <summary>From a level back to the map, as the level-complete window's way out goes; nothing on the map.</summary>
    private static void LeaveLevel(ApplicationRun run)
    {
        if (!run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame))
        {
            return;
        }

        var progress = run.App.DataBaseHolder.m_levelDataController;
        run.Bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        run.Bus.OnLoadMap(progress.GetCurrentMapIndex(), false);
        run.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        run.Host.StepUntilWithin(() => !run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame)
            && run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true }
            && ApplicationController.LiveLoadingScreen(run.App.UIController) is null);
        run.Bus.OnCloseAllWindows();
        run.Step(5);
    }

    private static int FirstLevelOf(LevelDataController progress, string kind)
    {
        for (var n = 2; progress.GetLevelModel(n) is { } model; n++)
        {
            if (model.Type == kind && model.BotSpeed <= 0f)
            {
                return n;
            }
        }

        throw new InvalidOperationException("the scenario has no " + kind + " level");
    }
}

public sealed class SceneLayoutAuditAt1280x720
{
    [Theory]
    [MemberData(nameof(SceneLayoutAudit.Languages), MemberType = typeof(SceneLayoutAudit))]
    public void The_map_and_the_level_hud_read_in_full(string language) => SceneLayoutAudit.Run(1280, 720, language);
}

public sealed class SceneLayoutAuditAt1366x768
{
    [Theory]
    [MemberData(nameof(SceneLayoutAudit.Languages), MemberType = typeof(SceneLayoutAudit))]
    public void The_map_and_the_level_hud_read_in_full(string language) => SceneLayoutAudit.Run(1366, 768, language);
}

public sealed class SceneLayoutAuditAt1920x1080
{
    [Theory]
    [MemberData(nameof(SceneLayoutAudit.Languages), MemberType = typeof(SceneLayoutAudit))]
    public void The_map_and_the_level_hud_read_in_full(string language) => SceneLayoutAudit.Run(1920, 1080, language);
}

public sealed class SceneLayoutAuditAt1920x1200
{
    [Theory]
    [MemberData(nameof(SceneLayoutAudit.Languages), MemberType = typeof(SceneLayoutAudit))]
    public void The_map_and_the_level_hud_read_in_full(string language) => SceneLayoutAudit.Run(1920, 1200, language);
}

public sealed class SceneLayoutAuditAt960x540
{
    [Theory]
    [MemberData(nameof(SceneLayoutAudit.Languages), MemberType = typeof(SceneLayoutAudit))]
    public void The_map_and_the_level_hud_read_in_full(string language) => SceneLayoutAudit.Run(960, 540, language);
}

public sealed class SceneLayoutAuditAt1024x768
{
    [Theory]
    [MemberData(nameof(SceneLayoutAudit.Languages), MemberType = typeof(SceneLayoutAudit))]
    public void The_map_and_the_level_hud_read_in_full(string language) => SceneLayoutAudit.Run(1024, 768, language);
}

public sealed class SceneLayoutAuditAt2560x1080
{
    [Theory]
    [MemberData(nameof(SceneLayoutAudit.Languages), MemberType = typeof(SceneLayoutAudit))]
    public void The_map_and_the_level_hud_read_in_full(string language) => SceneLayoutAudit.Run(2560, 1080, language);
}
