using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The first road of a new player on a fresh profile, played through the real widgets the lessons light: the map's
/// first level button, the preview's play button, the level with its hint, the name and avatar windows, the
/// star-building button, the build button, the first task's claim, the puzzle window, the way back to the map, the
/// map's puzzle button and the first piece dragged to its place; then the same profile started again.
/// </summary>
public sealed class StartupRoadTests : TutorialRunTests
{
    private static readonly string[] StartupLessons =
    [
        GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_ENTERNAME, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST,
        GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL,
    ];

    private readonly List<string> m_started = new();

    public StartupRoadTests()
    {
        RandomSource.Global.InitState(515151);
        m_run.Bus.OnStartedTutorialEvent += m_started.Add;
    }

    private (string, int) Step => (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex);

    private string Where() => m_run.Describe();

    private bool Stored(string name) => m_run.State.GetStateIntValue(name, 0) == 1;

    private void WaitForScene(string scene) => m_run.WaitForScene(scene);

    /// <summary>Taps the panel's tap-to-continue once its label has grown in.</summary>
    private void TapToContinue()
    {
        Host.StepSeconds(1f);
        Host.ClickButton("TapCatcher");
        Host.StepFrames(2);
    }

    /// <summary>The panel's arrow stands over the named button, pointing at it.</summary>
    private void AssertArrowOver(int arrow, string button) => AssertArrowOver(arrow, Host.FindButton(button)!.Value.Bounds);

    private void AssertArrowOver(int arrow, Rect target) => m_run.AssertArrowOver(arrow, target);

    [Fact]
    public void A_new_player_is_led_from_the_game_start_through_the_first_level_the_name_the_first_purchase_and_the_puzzle()
    {
        Assert.True(Host.StepUntilWithin(() => Host.FindButton("Play") is not null), "no Play button");
        Host.ClickButton("Play");
        m_run.Run.PassOpeningStory();

        // The game start points at the first level's button.
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_GAMESTART, 30 * 30), Where());
        Host.StepSeconds(1f);
        var first = m_run.Run.World.FindObjectOfType<MapSceneView>()!.Controller!.m_currentChapterObject!.m_levelsObj[0];
        var at = Camera.Main!.WorldToScreenPoint(first.Transform.Position);
        Host.Click(new Vector2(at.X, at.Y));
        Host.StepSeconds(0.5f);

        // The preview ends it and lights its play button for the first level's lesson.
        Assert.True(Stored(GlobalConst.TUTORIAL_KEY_GAMESTART));
        Assert.Equal((GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 1), Step);
        AssertArrowOver(27, "PlayButtonCentral");
        Host.ClickButton("PlayButtonCentral");
        var player = new LevelPlayer(m_run.Run, withTutorials: true);
        player.WaitUntilPlayable();
        Assert.Equal((GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 3), Step);
        Assert.NotNull(player.PlayOneSet());
        Assert.Equal(4, Controller.CurrentTutorialStepIndex);
        AssertArrowOver(21, "Hint");
        Host.ClickButton("Hint");
        Assert.Equal(5, Controller.CurrentTutorialStepIndex);
        Assert.NotNull(player.PlayOneSet());
        Assert.True(Stored(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL));
        Assert.False(Controller.IsActive);

        player.PlayToEnd();
        Assert.True(player.Level.IsWin, player.Describe());
        var window = (Func<LevelCompleteWindowMediator?>)(() => m_run.UI.LevelComplete?.Mediator);
        Assert.True(Host.StepUntil(() => window() is { SecondTap: true, IsOkButtonInteractable: true }, 1800), Where());
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, 60), Where());
        TapToContinue();
        Assert.True(Host.StepUntil(() => !Controller.IsActive && Host.FindButton("OkButton") is not null, 120), Where());
        Host.ClickButton("OkButton");

        // Back on the map the guide asks for a name, then for a face.
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_ENTERNAME, 30 * 30), Where());
        TapToContinue();
        Assert.True(Host.StepUntil(() => m_run.Run.World.FindObjectOfType<CreateProfile>() is not null, 30), Where());
        Assert.Equal(1, Controller.CurrentTutorialStepIndex);
        Host.TypeText("Wren");
        Host.StepFrames(2);
        Host.ClickButton("OkButton");
        Host.StepSeconds(1f);
        Assert.Equal("Wren", m_run.Profiles.CurrentProfileName);
        Assert.Equal(2, Controller.CurrentTutorialStepIndex);
        var avatars = m_run.Run.World.FindObjectOfType<ChooseAvatarWindow>()!;
        var faces = ((ChooseAvatarWindowMediator)avatars.Mediator!).CachedAvatars;
        var face = faces[1];

        // The lesson's box keeps clear of the name plate and of the first row of faces; its arrow points at the first face.
        Host.StepFrames(2);
        static Rect Of(Component c) => ((RectTransform)c.Transform).WorldRect;
        static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
        var box = Of(m_run.UI.m_tutorialPanelUI!.m_panelElements.Single(e => e.GameObject.ActiveSelf));
        var plate = Of(avatars.GameObject.GetComponentsInChildren<RectTransform>(true).Single(r => r.GameObject.Name == "NamePlate"));
        var topFaces = faces.Select(f => Of(f.AvatarButton!)).Where(r => r.YMax >= faces.Max(f => Of(f.AvatarButton!).YMax) - 1f).ToList();
        Assert.False(Overlap(box, plate), $"the lesson's box {box} covers the name plate {plate}");
        Assert.All(topFaces, r => Assert.False(Overlap(box, r), $"the lesson's box {box} covers a face {r}"));
        AssertArrowOver(35, Of(faces[0].AvatarButton!));
        Host.Click(((RectTransform)face.AvatarButton!.Transform).WorldRect.Center);
        Host.StepFrames(2);
        Assert.Equal(3, Controller.CurrentTutorialStepIndex);
        Assert.Equal(face.AvatarID, m_run.Profiles.CurrentProfile.AvatarIndex);
        Host.ClickButton("OkButton");
        Host.StepSeconds(1f);
        Assert.Equal(4, Controller.CurrentTutorialStepIndex);
        TapToContinue();
        Assert.True(Stored(GlobalConst.TUTORIAL_KEY_ENTERNAME));

        // Its end starts the first visit to the star-building scene, through the lit button.
        Assert.Equal((GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, 0), Step);
        AssertArrowOver(1, "StarBuilding");
        Host.StepSeconds(1f);
        m_run.EnterStarBuilding();
        Assert.Equal(1, Controller.CurrentTutorialStepIndex);
        TapToContinue();
        Assert.Equal(2, Controller.CurrentTutorialStepIndex);
        AssertArrowOver(2, "StarBuy");
        Host.ClickButton("StarBuy");
        Host.StepSeconds(1.5f);
        Assert.Equal(3, Controller.CurrentTutorialStepIndex);
        AssertArrowOver(6, "StarCounter");
        TapToContinue();
        Host.StepSeconds(0.5f);
        Assert.Equal(4, Controller.CurrentTutorialStepIndex);
        var stars = m_run.Progress.GetStarCount();
        // The lesson lifts the first row over the backdrop; the second row keeps its own place below, and a tap on
        // its claim goes to the backdrop, not to the row.
        var secondRow = m_run.Run.World.FindObjectsOfType<TaskElement>().Single(t => t.GameObject.Name == "FirstRow1");
        Host.Click(((RectTransform)secondRow.m_claimButton!.Transform).WorldRect.Center);
        Host.StepSeconds(1f);
        Assert.Equal((GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, 4), Step);
        Assert.Equal(stars, m_run.Progress.GetStarCount());

        // The player taps the first row's claim, which the arrow points at.
        var firstRow = m_run.Run.World.FindObjectsOfType<TaskElement>().Single(t => t.GameObject.Name == "FirstRow0");
        AssertArrowOver(7, ((RectTransform)firstRow.m_claimButton!.Transform).WorldRect);
        Host.Click(((RectTransform)firstRow.m_claimButton!.Transform).WorldRect.Center);
        Assert.True(Host.StepUntil(() => Stored(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST), 30 * 20), Where() + string.Join("\n", m_run.Run.LinesSnapshot().Where(l => l.Contains("rror") || l.Contains("xception")).TakeLast(5)));
        Assert.True(m_run.Progress.GetStarCount() < stars, "the first task was bought");

        // The first task's piece comes in the puzzle window with its step; a tap on it leads on to the way back.
        Assert.True(Host.StepUntil(() => Host.FindButton("TapArea") is not null, 30 * 10), Where());
        Assert.Equal((GlobalConst.DEPRECATED_TUTORIAL, 17), Step);
        // Its step speaks of the piece just earned: the picture is far from complete.
        var says = m_run.UI.m_tutorialPanelUI!.m_panelElements.Single(e => e.GameObject.ActiveSelf).m_text!.Text;
        Assert.Contains("piece", says, StringComparison.Ordinal);
        Assert.DoesNotContain("complete", says, StringComparison.OrdinalIgnoreCase);
        Host.StepSeconds(1.5f);
        Host.Click(((RectTransform)m_run.Run.World.FindObjectOfType<PuzzleWindow>()!.ViewModel.TapToContinueText!.Transform).WorldRect.Center);
        Host.StepFrames(2);
        Assert.Equal((GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST, 0), Step);
        Assert.True(Stored(GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST));
        AssertArrowOver(1, "Map");
        Host.ClickButton("Map");
        WaitForScene("Map");

        // The map lights its puzzle button; the puzzle shows its pieces, then asks for the first one to be dragged.
        Assert.True(Host.StepUntil(() => Step == (GlobalConst.DEPRECATED_TUTORIAL, 23), 30 * 10), Where());
        Host.StepSeconds(1f);
        Host.ClickButton("Puzzle");
        WaitForScene("Pazzles");
        Assert.True(Host.StepUntil(() => Step == (GlobalConst.DEPRECATED_TUTORIAL, 24), 30 * 10), Where());
        TapToContinue();
        Assert.True(Host.StepUntil(() => Step == (GlobalConst.DEPRECATED_TUTORIAL, 25), 30 * 5), Where());
        var puzzle = m_run.Run.World.FindObjectOfType<PuzzleController>()!.m_mapPuzzles!;
        var piece = puzzle.m_puzzles[0];
        var from = Camera.Main!.WorldToScreenPoint(piece.Transform.Position);
        var to = Camera.Main!.WorldToScreenPoint(puzzle.Transform.TransformPoint(piece.TruePosition));

        // The piece's place is lit, and the arrow points at it.
        Assert.True(puzzle.m_firstPlace is { GameObject.ActiveInHierarchy: true, m_renderer.Sprite: not null }, Where());
        var place = puzzle.m_firstPlace!.GetComponent<TutorialAnchor>()!.ScreenRect()!.Value;
        Assert.True(place.XMin < to.X && to.X < place.XMax && place.YMin < to.Y && to.Y < place.YMax, $"the lit place {place} is not around the piece's place {to}");
        AssertArrowOver(5, place);
        var stepBox = Of(m_run.UI.m_tutorialPanelUI!.m_panelElements.Single(e => e.GameObject.ActiveSelf));
        Assert.False(Overlap(stepBox, place), $"the lesson's box {stepBox} covers the lit place {place}");
        Assert.False(Overlap(stepBox, Rect.MinMax(from.X - 1f, from.Y - 1f, from.X + 1f, from.Y + 1f)), $"the lesson's box {stepBox} covers the piece");
        Host.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), steps: 15);
        Host.StepSeconds(1f);

        Assert.True(piece.IsPlaced);
        Assert.False(puzzle.m_firstPlace!.GameObject.ActiveSelf);
        Assert.Equal(1, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS, 0));
        Assert.False(Controller.IsActive, Where());
        Assert.False(m_run.UI.IsTutorialPanelActive);
        Assert.True(Host.FindButton("StarBuilding") is { Interactable: true }, Where());
        Assert.Equal(
            [GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, GlobalConst.TUTORIAL_KEY_ENTERNAME, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST],
            m_started);
        Assert.All(StartupLessons.Take(5), name => Assert.True(Stored(name), name));

        // The same profile started again meets none of them again, on the map or in the town.
        var dir = m_run.Run.DataDir;
        m_run.Run.Quit();
        using var again = new TutorialRun(dataDir: dir);
        Assert.True(again.Run.Host.StepUntilWithin(() => again.Run.Host.FindButton("Play") is not null), "no Play button");
        again.Run.Host.ClickButton("Play");
        again.WaitForScene("Map");
        again.Run.Host.StepSeconds(3f);
        for (var shown = 0; shown < 5 && again.Run.Host.FindButton("CloseButton") is not null; shown++)
        {
            // The map's popups greet a returning player; each is closed.
            again.Run.Host.ClickButton("CloseButton");
            again.Run.Host.StepSeconds(1.5f);
        }

        Assert.True(again.Run.Host.StepUntil(() => again.Run.Host.FindButton("StarBuilding") is { Interactable: true }, 30 * 10), again.Describe());
        again.EnterStarBuilding();

        // The second visit to the town is the location scroll's, the one start-up lesson left for later.
        Assert.Equal((GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL, 0), (again.Controller.CurrentTutorialName, again.Controller.CurrentTutorialStepIndex));
        Assert.Equal([1, 2], again.PlayLocationScroll());
        Assert.False(again.Controller.IsActive, again.Describe());
        Assert.True(again.Run.Host.StepUntil(() => again.Run.Host.FindButton("Map") is { Interactable: true }, 30 * 10), again.Describe());
        again.Run.Host.ClickButton("Map");
        again.WaitForScene("Map");
        again.Run.Host.StepSeconds(3f);
        Assert.Equal([GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL], again.Started);
        Assert.False(again.Controller.IsActive, again.Describe());
    }
}
