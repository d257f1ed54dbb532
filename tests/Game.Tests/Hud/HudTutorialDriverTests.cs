/*
 * Checks how the HUD's tutorial driver turns tutorial steps and button presses into control states
 * and bus events. The constructor subscribes to the events the driver may raise and writes each as
 * a short text into m_said; the tests then raise a step or call a click hook and compare the
 * joined log with a table row. Because the whole log is compared, an extra, missing or reordered
 * event fails a row too. The last test checks that the arrows of lessons find their controls on
 * the panel.
 */
namespace Lanternmoor.Game.Tests.Hud;

public sealed class HudTutorialDriverTests : FixtureTests<HudFixture>
{
    /// <summary>
    /// The events in the order they were raised. A test that acts more than once clears it in
    /// between, so that each check sees one action's events.
    /// </summary>
    private readonly List<string> m_said = new();

    public HudTutorialDriverTests()
        : base(new())
    {
        var e = m_fixture.Bus;
        // Several highlighted objects of one event are joined with a plus sign, whereas separate
        // events are later joined with a bar. So Groove+Lamp+Avatar is one event with three
        // objects.
        e.SubscribeOnTutorialHighliteObjectsUIEvent(list => m_said.Add("highlight " + string.Join("+", list.Select(t => t.Name))));
        e.SubscribeOnTutorialTriggeredEvent((type, name, _) => m_said.Add(type + " " + name));
        e.SubscribeOnInGamePanelElementsInstantMoveEvent(_ => m_said.Add("instant move"));
        e.SubscribeOnShowTutorialPanelEvent(d => m_said.Add("panel " + d.StepIndex + " " + d.WindowType + " arrow " + d.IndexArrow + (d.HaveOkButton ? " ok" : string.Empty)));
        e.SubscribeOnShowSBTutorialEvent(() => m_said.Add("sb tutorial"));
        e.SubscribeOnShowStarBuyTutorialEvent(() => m_said.Add("star buy tutorial"));
        e.SubscribeOnCloseStepTutorialEvent(() => m_said.Add("close step"));
        e.SubscribeOnCameraTouchHandlerSetActiveEvent(on => m_said.Add("camera " + on));
    }

    /// <summary>
    /// Relies on the driver being the first state registered with the machine; if another were
    /// registered ahead of it, the cast would throw.
    /// </summary>
    private GamePanelTutorialController Driver => (GamePanelTutorialController)m_fixture.Machine.RegisteredStates[0];


    private MapViewModel Map => m_fixture.Panel.m_mapViewViewModel;

    private StarBuildingViewModel Sb => m_fixture.Panel.m_starBuildingViewModel;

    private CommonLevelViewModel Level => m_fixture.Panel.m_commonLevelViewModel;

    /// <summary>
    /// Each row names one control to look at and the full log the step must leave. For example,
    /// step 1 of Open_SB_2_Tutorial turns the menu button off and says "camera False|highlight
    /// Next"; the same step with begins false turns it on again and says "camera True". An unknown
    /// tutorial name must change nothing and say nothing.
    /// </summary>
    public static TheoryData<string, int, bool, string, bool, string> Rows => new()
    {
        // tutorial, step, begins, control, interactable after, what else is said
        { "FirstLevel_Tutorial", 4, true, "lineHint", false, "highlight Hint" },
        { "FirstLevel_Tutorial", 2, true, "hint", false, "" },
        { "Enter_To_SB_First", 0, true, "mapSb", true, "instant move|highlight StarBuilding" },
        { "Enter_To_SB_First", 2, true, "starBuy", true, "instant move|highlight Buttons" },
        { "Enter_To_SB_First", 1, true, "menu", false, "" },
        { "Enter_To_SB_First", 4, true, "menu", true, "" },
        { "Out_to_Map_First", 0, true, "starBuy", true, "highlight Buttons" },
        { "Enter_To_SB_Second", 1, true, "starBuy", true, "instant move|highlight Buttons" },
        { "Open_SB_2_Tutorial", 1, true, "menu", false, "camera False|highlight Next" },
        { "Open_SB_2_Tutorial", 1, false, "menu", true, "camera True" },
        { "Improve_SB_3_Tutorial", 1, true, "starBuy", true, "camera False|highlight Buttons" },
        { "Achievements_Tutorial", 0, true, "mapTasks", true, "highlight Tasks" },
        { "deprecated_Tutorial", 3, false, "menu", true, "" },
        { "no such tutorial", 0, true, "menu", true, "" },
        { "TimeFreeze_Tutorial", 1, true, "hint", false, "highlight FreezeTime" },
        { "TimeFreeze_Tutorial", 1, true, "freeze", true, "highlight FreezeTime" },
        { "TimeFreeze_Tutorial", 2, false, "hint", true, "" },
        { "HeapLevel_Tutorial", 1, true, "lineHint", false, "" },
        { "DoubleHeapLevel_Tutorial", 0, true, "freeze", false, "" },
        { "HeapLevel_Tutorial", 2, false, "hint", true, "" },
        { "Linehint_Tutorial", 1, true, "lineHint", true, "highlight LineHint" },
        { "Linehint_Tutorial", 3, true, "hint", false, "" },
        { "AddTime_Tutorial", 3, true, "menu", false, "highlight Timer" },
        { "Magnet_Tutorial", 3, true, "menu", false, "highlight Matches" },
        { "Magnet_Tutorial", 0, false, "menu", true, "" },
        { "TransformationLevel_Tutorial", 0, true, "hint", false, "" },
        { "train_tgutorial", 1, true, "freeze", false, "" },
        { "Cardspot_Tutorial", 1, false, "lineHint", true, "" },
        { "Cardspot_Fake_Tutorial", 1, true, "skip", true, "highlight Skip" },
        { "Cardspot_Fake_Tutorial", 2, true, "skip", false, "" },
        { "Cardspot_Fake_Tutorial", 2, false, "skip", true, "" },
        { "Tripplewild_Tutorial", 0, true, "wild", false, "" },
        { "Tripplewild_Tutorial", 3, true, "wild", true, "highlight WildcardContainer" },
        { "Tripplewild_Tutorial", 3, false, "hint", true, "" },
        { "LevelBot_Tutorial", 1, true, "hint", false, "highlight Groove+Lamp+Avatar" },
        { "LevelBot_Tutorial", 0, true, "menu", false, "" },
        { "association_tutorial", 0, true, "mapSb", false, "highlight Silhouettes" },
        { "association_tutorial", 1, true, "hint", false, "" },
        { "association_tutorial", 2, true, "mapSb", true, "" },
        { "association_tutorial", 1, false, "hint", true, "" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_step_switches_and_highlights_the_hud_controls_it_is_about(string name, int step, bool begins, string control, bool interactable, string said)
    {
        // The level's controls are made visible and every common control interactable first, so an
        // expected false can come only from the step itself.
        ShowLevelControls();
        Driver.CommonControlsSetInteractable(true);
        m_fixture.Bus.SwitchObjectsForTutorial(name, step, begins);
        // Gives the step's delayed work time to happen before the control and the log are read.
        m_fixture.Host.StepSeconds(0.3f);

        // Maps the row's short name to a control. The menu button is the fallback, so a misspelt
        // name would silently test that button.
        Selectable? c = control switch
        {
            "hint" => Level.m_buttonHint,
            "lineHint" => Level.m_lineHintButton,
            "mapSb" => Map.m_mapStarBuildingButton,
            "starBuy" => Sb.m_starBuyButton,
            "mapTasks" => Map.m_mapTasksButton,
            "freeze" => Level.m_timeFreezeHintButton,
            "skip" => m_fixture.Panel.m_cardSpotModeViewModel.m_buttonSkipCard,
            "wild" => Level.m_wildCardAnimationModel.m_wildcardButton,
            _ => m_fixture.Panel.m_commonMenuViewModel.m_buttonMenu,
        };
        Assert.Equal(interactable, c!.Interactable);
        Assert.Equal(said, string.Join("|", m_said));
    }

    /// <summary>The level's panels as a level shows them (the map's HUD keeps them hidden).</summary>
    private void ShowLevelControls()
    {
        // An object shows only if all its parents are active too, so each control's whole chain up
        // to the root is switched on. A missing control gives null and is passed over by the inner
        // loop.
        var p = m_fixture.Panel;
        var bot = p.m_botModeViewModel;
        foreach (var c in new Transform?[]
        {
            Level.m_timeFreezeHintButton?.Transform, Level.m_lineHintButton?.Transform, Level.m_timeObject?.Transform, Level.m_matchesObject?.Transform,
            Level.m_wildCardAnimationModel.m_wildcardContainer?.Transform, p.m_cardSpotModeViewModel.m_buttonSkipCard?.Transform, bot.m_playerScore?.Transform,
            bot.m_lampImage?.Transform, bot.m_playerPortrait, p.m_siluetsModeViewModel.m_siluetImages[0].Transform,
        })
        {
            for (var t = c; t is not null; t = t.Parent)
            {
                t.GameObject.SetActive(true);
            }
        }
    }

    /// <summary>
    /// The text holds the step's number, the window's place, the arrow's index and "ok" if the
    /// panel has that button. Step 26 also moves the panels and highlights the left arrow after
    /// asking for its panel, and the unknown step 99 asks for nothing.
    /// </summary>
    public static TheoryData<int, string> NumberedSteps => new()
    {
        { 3, "panel 3 Bottom arrow 6 ok" },
        { 14, "panel 14 Top arrow -1 ok" },
        { 15, "panel 15 Bottom arrow 7" },
        { 22, "panel 22 Bottom arrow 7" },
        { 17, "panel 17 Top arrow -1" },
        { 24, "panel 24 Top arrow -1 ok" },
        { 26, "panel 26 Top arrow 31|instant move|highlight Left" },
        { 99, "" },
    };

    [Theory]
    [MemberData(nameof(NumberedSteps))]
    public void A_numbered_step_sets_the_hud_up_and_asks_for_its_panel(int step, string said)
    {
        // Nothing is stepped afterwards, so the panel must be asked for within the call.
        m_fixture.Bus.OnShowTutorialText("text", step, true);

        Assert.Equal(said, string.Join("|", m_said));
    }

    [Fact]
    public void The_ok_of_step_3_marks_it_and_hands_over_to_the_star_buy_lesson_and_step_17_hands_over_to_star_building()
    {
        // Holds the data of the latest panel event, so the second half of the test presses the
        // callback of step 17 and not that of step 3.
        TutorialStepData? panel = null;
        m_fixture.Bus.SubscribeOnShowTutorialPanelEvent(d => panel = d);
        m_fixture.Bus.OnShowTutorialText("text", 3, true);
        // Drops what showing the panel logged, leaving only what the press itself raises.
        m_said.Clear();
        panel!.OnOkButtonClick!();
        Assert.Equal(1, m_fixture.State["tutorial_stap_number_3"]);
        Assert.Equal(["close step", "star buy tutorial"], m_said);

        m_fixture.Bus.OnShowTutorialText("text", 17, false);
        m_said.Clear();
        // The callback is invoked directly, without a button; the table above expects no ok button
        // on the panel of step 17.
        panel.OnOkButtonClick!();
        Assert.Equal(1, m_fixture.State["tutorial_stap_number_17"]);
        Assert.Equal(["close step", "sb tutorial"], m_said);
    }

    /// <summary>
    /// An empty first column means that no tutorial is running. The star-building button always
    /// skips or completes its three earlier tutorials, and only a running Enter_To_SB_First adds
    /// closing the step and moving on. Other hooks answer to particular tutorials: the map's tasks
    /// button moves Achievements_Tutorial on but says nothing during Enter_To_SB_First.
    /// </summary>
    public static TheoryData<string, string, string> Hooks => new()
    {
        // tutorial running, hook, triggers said
        { "", "map puzzle", "" },
        { "NotCompletePuzzleDemonstrate_Tutorial", "map puzzle", "NextStep NotCompletePuzzleDemonstrate_Tutorial|NextStep HalfCompletePuzzleDemonstrate_Tutorial|Complete GoToPuzzleSceneFirst_Tutorial|Skip GoToPuzzleScene_Tutorial|close step" },
        { "Achievements_Tutorial", "map tasks", "NextStep Achievements_Tutorial" },
        { "Enter_To_SB_First", "map tasks", "" },
        { "", "sb button", "Skip GoToSBScene_Tutorial|Complete NotCompletePuzzleDemonstrate_Tutorial|Complete HalfCompletePuzzleDemonstrate_Tutorial" },
        { "Enter_To_SB_First", "sb button", "Skip GoToSBScene_Tutorial|Complete NotCompletePuzzleDemonstrate_Tutorial|Complete HalfCompletePuzzleDemonstrate_Tutorial|close step|NextStep Enter_To_SB_First" },
        { "Open_SB_4_New_Tutorial", "next location", "NextStep Open_SB_4_New_Tutorial" },
        { "Open_SB_5_Tutorial", "next location", "" },
        { "Enter_To_SB_Second", "sb tasks", "NextStep Enter_To_SB_Second" },
        { "Improve_SB_2_Tutorial", "sb tasks", "Complete Improve_SB_2_Tutorial" },
        { "Out_to_Map_First", "sb map", "Complete Out_to_Map_First|map loads" },
        { "", "sb map", "" },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_click_hook_turns_the_press_into_the_tutorials_triggers(string running, string hook, string said)
    {
        // The flag and the name are set together, with null as the name when nothing runs.
        m_fixture.TutorialActive = running.Length > 0;
        m_fixture.TutorialName = running.Length > 0 ? running : null;

        // Only the star-building map hook returns a result; for the others this stays true, which
        // is what the last check expects of them.
        var taken = true;
        switch (hook)
        {
            case "map puzzle": Driver.MapPuzzleButtonClick(); break;
            case "map tasks": Driver.MapTasksButtonClick(); break;
            case "sb button": Driver.SbButtonTutorialClick(); break;
            case "next location": Driver.SbNextLocationButtonClick(); break;
            case "sb tasks": Driver.SbTasksButtonClick(); break;
            // The callback logs "map loads", so the row also shows that the tutorial is completed
            // before the map is loaded.
            case "sb map": taken = Driver.SbMapButtonTutorClick(() => m_said.Add("map loads")); break;
        }

        // Highlights and "camera True" are left out, because these rows are about the triggers a
        // press raises.
        Assert.Equal(said, string.Join("|", m_said.Where(s => !s.StartsWith("highlight", StringComparison.Ordinal) && s != "camera True")));
        // Without a running tutorial the map hook returns false and never calls the callback,
        // leaving the press to its caller.
        Assert.Equal(hook != "sb map" || running.Length > 0, taken);
    }

    /// <summary>
    /// Every control of the in-game panel that a lesson's arrow looks for is named on the panel itself: an arrow
    /// whose name no layout carries is never shown, and its lesson says "tap here" at nothing.
    /// </summary>
    [Theory]
    [InlineData(21, "Hint")]
    [InlineData(22, "FreezeTime")]
    [InlineData(23, "LineHint")]
    [InlineData(38, "WildcardContainer")]
    [InlineData(50, "Ring")]
    [InlineData(51, "Skip")]
    public void Each_hud_arrow_of_a_lesson_finds_its_control_on_the_panel(int arrow, string control)
    {
        // An arrow may accept several anchor names, so any anchor bearing one of them counts as a
        // match.
        var named = TutorialArrowTable.For(arrow).Anchors;
        // Inactive anchors are included because the level's controls are hidden while the map's
        // HUD shows.
        var placed = m_fixture.Host.World.FindObjectsOfType<TutorialAnchor>(includeInactive: true).Where(a => named.Contains(a.AnchorName)).ToList();

        // It is enough that one matching anchor sits on the named control; others may match as
        // well.
        Assert.Contains(placed, a => a.GameObject.Name == control);
    }
}
