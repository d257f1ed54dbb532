/*
 * Checks the tutorial catalogue by building its entries and comparing the result with hand-written
 * expectations. Build finds an entry through the controller and makes its steps, Describe turns
 * them into one line of short notation, and the rows of Steps hold the line expected for each
 * tutorial. Configuration switches and stored progress decide which variant an entry builds, so
 * tests set them before they call Build. A few tests instead drive a tutorial through m_run
 * triggers and look at the panel and the stored state. Tests that compare terms rather than
 * English first swap the controller's localization for one that reads a temporary folder.
 */
namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>Every tutorial's steps as the catalogue builds them, their variants, texts and arrows, and which are played now.</summary>
public sealed class TutorialCatalogueTests : TutorialRunTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case a folder of its
    /// own and parallel runs cannot collide. Only the path is made here; UseTermsAsTexts creates
    /// the folder.
    /// </summary>
    private readonly string m_emptyFolder = Path.Combine(Path.GetTempPath(), "lanternmoor-terms-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        // The base class cleans up first, so the folder that the controller's localization was
        // given outlives that clean-up.
        base.Dispose();
        // This runs after the tests that never created the folder too, so the helper has to accept
        // a path that does not exist.
        TempFolders.Delete(m_emptyFolder);
    }

    /// <summary>
    /// The steps of every tutorial: window (N none, T top, B bottom, C central), the text's term after "Tutorial/",
    /// then a arrow, d dark backdrop, t waits for a tap, s skip button, #n a step number other than the place.
    /// </summary>
    public static TheoryData<string, string> Steps
    {
        // Each read builds a new table. It feeds the theory below and is also the list of names
        // the catalogue is held against, so a new tutorial needs a row here. Row order is free,
        // because that comparison sorts both sides.
        get
        {
            var data = new TheoryData<string, string>
            {
                { "HeapLevel_Tutorial", "N | B HeapLevel_Tutorial_1 | B HeapLevel_Tutorial_2 | B HeapLevel_Tutorial_3" },
                { "DoubleHeapLevel_Tutorial", "N | B DoubleHeapLevel_Tutorial_1 | T DoubleHeapLevel_Tutorial_2 | B DoubleHeapLevel_Tutorial_3" },
                { "Gamestart_Tutorial", "T Gamestart_Tutorial_0" },
                { "FirstLevel_Tutorial", "N | T FirstLevel_Tutorial_0A a27 | N | B FirstLevel_Tutorial_1 | B FirstLevel_Tutorial_2 a21 d | B FirstLevel_Tutorial_3" },
                { "TimeFreeze_Tutorial", "N | T TimeFreeze_Tutorial_1 a22 d | T TimeFreeze_Tutorial_2 d t" },
                { "Linehint_Tutorial", "N | C Linehint_Tutorial_1 a23 d | B Linehint_Tutorial_2 | B Linehint_Tutorial_3 | B Linehint_Tutorial_4" },
                { "Tripplewild_Tutorial", "T Tripplewild_Tutorial_0 a26 d | T Tripplewild_Tutorial_1 a20 d | N | T Tripplewild_Tutorial_2 a38 d | T Tripplewild_Tutorial_3" },
                { "Doublescore_Tutorial", "T Doublescore_Tutorial_0 a25 d | T Doublescore_Tutorial_1 a20 d" },
                { "LocationScroll_Tutorial", "B LocationScroll_Tutorial_0 | B LocationScroll_Tutorial_1 | B LocationScroll_Tutorial_2" },
                { "EnterName_Tutorial", "C EnterName_Tutorial_0 d t | N | T EnterName_Tutorial_1 a35 | N | C EnterName_Tutorial_2 d t" },
                { "Enter_To_SB_First", "T Tutorial_step_4_HO a1 d | T Tutorial_step_14 t | T Tutorial_step_18 a2 d | B Tutorial_step_3 a6 d t | B Tutorial_step_15 a7 d | N | N" },
                { "Out_to_Map_First", "T Tutorial_step_16 a1 d" },
                { "Enter_To_SB_Second", "T Tutorial_step_20 a1 d | T Tutorial_step_21 a2 d | B Tutorial_step_22 a7 d | N | N" },
                { "NotCompletePuzzleDemonstrate_Tutorial", Puzzle("NotCompletePuzzleDemonstrate_Tutorial") },
                { "HalfCompletePuzzleDemonstrate_Tutorial", Puzzle("HalfCompletePuzzleDemonstrate_Tutorial") },
                { "SBAllTaskComplete_Tutorial", "T SBAllTaskComplete_Tutorial_0 a2 d | N | T SBAllTaskComplete_Tutorial_2 a9 d" },
                { "GoToSBScene_Tutorial", "C GoToSBScene_Tutorial_0 a32 d" },
                { "GoToPuzzleSceneFirst_Tutorial", "T GoToPuzzleSceneFirst_Tutorial_0 a8 d" },
                { "GoToPuzzleScene_Tutorial", "C GoToPuzzleScene_Tutorial_0 a8 d s" },
                { "CompletePuzzle_Tutorial", "T CompletePuzzle_Tutorial_0 d t" },
                { "tutorial_goto_nextChapter", "T tutorial_goto_nextChapter_0 d t | T tutorial_goto_nextChapter_1 a31 d | N #1" },
                { "WaitForCompletePuzzle_Tutorial", "N #1" },
                { "TransformationLevel_Tutorial", "T TransformationLevel_Tutorial_0 t | T TransformationLevel_Tutorial_1" },
                { "LevelBot_Tutorial", "B LevelBot_Tutorial_0 d t | B LevelBot_Tutorial_1 d t | B LevelBot_Tutorial_2 d t" },
                { "Dynamite_Tutorial", "N | B Dynamite_Tutorial_0 | B Dynamite_Tutorial_1 t" },
                { "Leaves_Tutorial", "N | B Leaves_Tutorial_0" },
                { "Color_Tutorial", "N | B Color_Tutorial_0" },
                { "Steing_Tutorial", "N | B Steing_Tutorial_0 | B Steing_Tutorial_1" },
                { "Cardspot_Tutorial", "N | T Cardspot_Tutorial_0 | T Cardspot_Tutorial_1 t" },
                { "Cardspot_Fake_Tutorial", "N | T Cardspot_Fake_Tutorial_0 a51 d | B Cardspot_Fake_Tutorial_1" },
                { "ThirdLocation_Tutorial_1", "C ThirdLocation_Tutorial_1_0 a1 d | T ThirdLocation_Tutorial_1_1 a2 | C ThirdLocation_Tutorial_1_2 d t" },
                { "FinalStory_Tutorial", "C FinalStory_Tutorial_0 a41 d | B FinalStory_Tutorial_1 a41 | C FinalStory_Tutorial_2" },
                { "FinalStory_Season_2_Tutorial", "C FinalStory_Season_2_Tutorial_0 a41 d s | B FinalStory_Season_2_Tutorial_1 a41 | C FinalStory_Season_2_Tutorial_2 s" },
                { "association_tutorial", "T association_tutorial_0 a39 d t | T association_tutorial_1 | T association_tutorial_2" },
                { "level_complete_tutorial", "T level_complete_tutorial_0 d t" },
                { "WheelOfFortune_Tutorial", "T WheelOfFortune_Tutorial_0 a46 d | B WheelOfFortune_Tutorial_1 a45 | N | T WheelOfFortune_Tutorial_3 d t" },
                { "associativeSerial_Tutorial", "T associativeSerial_Tutorial_0 t | T associativeSerial_Tutorial_1 | N | T associativeSerial_Tutorial_2 d t" },
                { "train_tgutorial", "N | T train_tgutorial_0 | T train_tgutorial_1" },
                { "Open_SB_2_Tutorial", Open("Open_SB_2_Tutorial") },
                { "Open_SB_4_New_Tutorial", Open("Open_SB_4_New_Tutorial") },
                { "Open_SB_5_Tutorial", "T Open_SB_5_Tutorial_0 a32 d | N | T Open_SB_5_Tutorial_2 a2 d" },
                { "Open_SB_6_Tutorial", Open("Open_SB_6_Tutorial") },
                { "free_boost_ads", "T free_boost_ads_0 a48 d" },
                { "AddTime_Tutorial", "T AddTime_Tutorial_0 a24 d | T AddTime_Tutorial_1 a20 d | N | B AddTime_Tutorial_2 d t" },
                { "Magnet_Tutorial", "T Magnet_Tutorial_0 a49 d | T Magnet_Tutorial_1 a20 d | N | T Magnet_Tutorial_2 d t" },
                { "InLevelAdBooster_Tutorial", "B InLevelAdBooster_Tutorial_0 a50 d" },
                { "Daily_Tarot_Tutorial", "T Daily_Tarot_Tutorial_0 a53 d" },
            };
            for (var n = 1; n <= 6; n++)
            {
                var name = "Improve_SB_" + n.ToString(CultureInfo.InvariantCulture) + "_Tutorial";
                // Odd numbers expect arrow 32 on the first step and even ones arrow 1: n = 3 gives
                // "T Improve_SB_3_Tutorial_0 a32 d | C Improve_SB_3_Tutorial_1 a2 d s", while n =
                // 4 starts with a1.
                data.Add(name, $"T {name}_0 a{(n % 2 == 1 ? 32 : 1)} d | C {name}_1 a2 d s");
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_tutorial_is_built_with_its_steps(string name, string steps)
    {
        // Must come before Build, because a step carries its finished text; with English loaded
        // the line would show sentences instead of terms.
        UseTermsAsTexts();
        // Both switches change what is built, and the rows describe the variants with them off.
        // With the wheel switch on, WheelOfFortune_Tutorial would open with text 4 instead of 0;
        // with the booster on, Tripplewild_Tutorial could point arrow 52 instead of 20.
        var config = m_run.Run.App.FeatureConfigManager.Config;
        config.IsEnableWhealOfFortune = false;
        config.IsEnableADSBoost = false;

        Assert.Equal(steps, Describe(Build(name)));
        // Describe leaves the tutorial's name out of its line, so a step filed under a wrong name
        // would pass the comparison above; this catches it.
        Assert.All(Build(name), s => Assert.Equal(name, s.TutorialName));
    }

    [Fact]
    public void The_catalogue_has_fifty_three_tutorials_in_look_up_order_and_plays_the_in_level_ones_of_the_built_kinds_the_level_complete_one_and_the_wheels()
    {
        var catalogue = m_run.Controller.Catalogue;

        Assert.Equal(53, catalogue.Count);
        // Look-up goes by name, so two entries sharing one would leave one of them out of reach.
        Assert.Equal(53, catalogue.Select(e => e.Name).Distinct().Count());
        // Sorting both sides makes this a comparison of contents: a tutorial without a row in
        // Steps fails, and so does a row without a tutorial.
        Assert.Equal(Steps.Select(row => (string)row[0]).Order(), catalogue.Select(e => e.Name).Order());
        Assert.Equal((GlobalConst.TUTORIAL_KEY_HEAP, GlobalConst.TUTORIAL_KEY_DOUBLEHEAP, GlobalConst.DAILY_TAROT_TUTORIAL_KEY), (catalogue[0].Name, catalogue[1].Name, catalogue[^1].Name));
        // The filter keeps catalogue order and the comparison is by position, so this pins both
        // the order and the switches. The list has 53 names, as many as the catalogue, so it
        // passes only when each entry is on; moving an entry or turning one off means editing it.
        Assert.Equal(
            new[]
            {
                GlobalConst.TUTORIAL_KEY_HEAP, GlobalConst.TUTORIAL_KEY_DOUBLEHEAP, GlobalConst.TUTORIAL_KEY_GAMESTART, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, GlobalConst.TUTORIAL_KEY_TIMEFREEZE, GlobalConst.TUTORIAL_KEY_LINEHINT,
                GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, GlobalConst.TUTORIAL_KEY_DOUBLESCORE, GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL, GlobalConst.TUTORIAL_KEY_ENTERNAME, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST,
                GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, GlobalConst.TUTORIAL_KEY_NOTCOMPLETEPUZZLE, GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE, GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE,
                GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENEFIRST, GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE, GlobalConst.TUTORIAL_KEY_COMPLETEPUZZLE,
                GlobalConst.TUTORIAL_KEY_GOTO_NEXT_CHAPTER, GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE, GlobalConst.TUTORIAL_KEY_TRANSFORMATION_LEVEL, GlobalConst.TUTORIAL_KEY_LEVELBOT,
                GlobalConst.TUTORIAL_KEY_DYNAMITE, GlobalConst.TUTORIAL_KEY_LEAVES, GlobalConst.TUTORIAL_KEY_COLOR, GlobalConst.TUTORIAL_KEY_STAYING, GlobalConst.TUTORIAL_KEY_CARDSPOT, GlobalConst.TUTORIAL_KEY_CARDSPOT_FAKE,
                GlobalConst.TUTORIAL_KEY_THIRD_LOCATION_1, GlobalConst.TUTORIAL_KEY_FINALSTORY, GlobalConst.TUTORIAL_KEY_FINALSTORY_SEASON_2, GlobalConst.TUTORIAL_KEY_ASSOCIATION,
                GlobalConst.TUTORIAL_KEY_LEVEL_COMPLETE, GlobalConst.TUTORIAL_KEY_WOF, GlobalConst.TUTORIAL_KEY_ASSOCIATIVE_SERIAS, GlobalConst.TUTORIAL_KEY_TRAIN, GlobalConst.TUTORIAL_KEY_OPEN_SB_2,
                GlobalConst.TUTORIAL_KEY_OPEN_SB_4, GlobalConst.TUTORIAL_KEY_OPEN_SB_5, GlobalConst.TUTORIAL_KEY_OPEN_SB_6, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_2,
                GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_4, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_6, GlobalConst.TUTORIAL_KEY_FREE_BOOST_ADS,
                GlobalConst.TUTORIAL_KEY_ADDTIME, GlobalConst.TUTORIAL_KEY_MAGNET, GlobalConst.TUTORIAL_IN_LEVEL_AD_BOOSTER, GlobalConst.DAILY_TAROT_TUTORIAL_KEY,
            },
            catalogue.Where(e => e.IsOn).Select(e => e.Name));
    }

    [Fact]
    public void The_wheel_with_advertisements_builds_its_own_variant()
    {
        UseTermsAsTexts();
        // The switch is set on a run that already exists, which works because the variant is
        // chosen when the steps are built.
        m_run.Run.App.FeatureConfigManager.Config.IsEnableWhealOfFortune = true;

        // Compared with the row in Steps, the two middle steps are the same. The first shows text
        // 4 instead of 0, and the last is a bottom box with text 5 and arrow 47 instead of a top
        // box that waits for a tap.
        Assert.Equal(
            "T WheelOfFortune_Tutorial_4 a46 d | B WheelOfFortune_Tutorial_1 a45 | N | B WheelOfFortune_Tutorial_5 a47",
            Describe(Build(GlobalConst.TUTORIAL_KEY_WOF)));
    }

    /// <summary>
    /// The booster counts only when it is enabled and its start level is reached. Start level 0 is
    /// met at once and gives arrow 52; start level 1 is not, since the test completes no level, so
    /// arrow 20 stays.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 20)]
    [InlineData(true, 0, 52)]
    [InlineData(true, 1, 20)]
    public void The_preview_boosters_point_at_the_advertisement_booster_when_the_preview_offers_it(bool enabled, int startLevel, int arrow)
    {
        var config = m_run.Run.App.FeatureConfigManager.Config;
        config.IsEnableADSBoost = enabled;
        config.ADSBoostStartLevel = startLevel;

        foreach (var name in new[] { GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, GlobalConst.TUTORIAL_KEY_DOUBLESCORE, GlobalConst.TUTORIAL_KEY_ADDTIME, GlobalConst.TUTORIAL_KEY_MAGNET })
        {
            // Index 1 is the second step, the one with a20 in the rows of these four tutorials.
            Assert.Equal(arrow, Build(name)[1].IndexArrow);
        }
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 10 stored pieces still give arrow 32, and the
    /// eleventh switches to arrow 1.
    /// </summary>
    [Theory]
    [InlineData(10, 32)]
    [InlineData(11, 1)]
    public void Going_to_star_building_points_at_its_button_until_the_puzzle_is_complete(int pieces, int arrow)
    {
        // The count has to be stored before Build, which fixes the arrow in the step it returns.
        m_run.State.SetState("puzzles_0", pieces);

        Assert.Equal(arrow, Build(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE)[0].IndexArrow);
    }

    [Fact]
    public void Out_to_map_is_stored_as_complete_while_its_only_step_is_on_screen()
    {
        var name = GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST;
        m_run.TurnOn(name);

        // Only the start is triggered, with no next step or completion after it, so the stored 1
        // read below can come only from starting.
        m_run.Trigger(TutorialTriggerType.Start, name);

        Assert.Equal(name, m_run.Controller.CurrentTutorialName);
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
    }

    [Fact]
    public void The_first_level_tutorial_shows_text_zero_with_its_letter_on_the_second_step_and_no_panel_on_the_first()
    {
        var name = GlobalConst.TUTORIAL_KEY_FIRSTLEVEL;
        m_run.TurnOn(name);

        m_run.Trigger(TutorialTriggerType.Start, name);
        // The first step has no window, so the tutorial is running although no panel shows.
        Assert.False(m_run.UI.IsTutorialPanelActive);

        m_run.Trigger(TutorialTriggerType.NextStep, name);
        // One frame is run so that the panel and its text are up before they are looked at.
        m_run.Run.Step();
        Assert.True(m_run.UI.IsTutorialPanelActive);
        // Text numbers lag behind step numbers here: the step at index 1 shows text 0 with the
        // suffix A, the term FirstLevel_Tutorial_0A.
        Assert.True(m_run.Run.Host.IsTextVisible(m_run.Controller.GetText(name, 0, "A")));
    }

    [Fact]
    public void An_improvement_started_at_its_second_step_shows_the_central_box_with_arrow_two_and_a_skip_that_completes_it()
    {
        var name = GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3;
        m_run.TurnOn(name);

        // The last argument is the zero-based step to start at, so 1 skips the top box with arrow
        // 32 and goes straight to the skippable one.
        m_run.Trigger(TutorialTriggerType.Start, name, 1);
        m_run.Run.Step();
        var panel = m_run.UI.m_tutorialPanelUI!;
        Assert.Equal((TutorialWindowType.Central, true), (panel.WindowType, panel.IsSkippable));
        Assert.Equal([2], panel.ArrowIndexes);

        m_run.Run.Host.ClickButton("SkipButton");

        // Skipping stores the same 1 as finishing does, so a skipped tutorial counts as complete.
        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.False(m_run.Controller.IsActive);
    }

    [Fact]
    public void Every_shown_text_and_every_numbered_step_and_question_has_english_text()
    {
        var config = m_run.Run.App.FeatureConfigManager.Config;
        var texts = new List<(string Name, string Text)>();
        // The wheel tutorial uses texts 0 and 3 in one variant and 4 and 5 in the other, so both
        // are built to reach them all.
        foreach (var wheel in new[] { false, true })
        {
            config.IsEnableWhealOfFortune = wheel;
            foreach (var entry in m_run.Controller.Catalogue)
            {
                // Steps without a window are left out because they show no text. A null text
                // becomes an empty one, which the check below rejects.
                texts.AddRange(entry.Build(m_run.Controller, entry.Name).Where(s => s.WindowType != TutorialWindowType.None).Select(s => (entry.Name, s.Text ?? string.Empty)));
            }
        }

        // A term without a translation comes back as the term itself, so a text that still starts
        // with "Tutorial/" has no English.
        Assert.All(texts, t => Assert.False(t.Text.StartsWith("Tutorial/", StringComparison.Ordinal) || t.Text.Length == 0, $"{t.Name} shows '{t.Text}'"));

        var localization = LocalizationService.For(m_run.Run.World);
        int[] numbered = [3, 4, 14, 15, 16, 17, 18, 20, 21, 22, 23, 24, 25, 26, 29, 109, 138, 140, 142, 145, 146, 147, 148, 150, 151, 180, 190];
        // These terms are looked up directly, since building the catalogue does not reach all of
        // them; the tap and skip labels, for instance, belong to the panel.
        var terms = numbered.Select(TutorialController.StepTerm)
            .Concat(["Tutorial/Tutorial_step_4_HO", "Tutorial/puzzleOutQuestion", "Tutorial/SBOutQuestion", TutorialPanelUI.TapTerm, TutorialPanelUI.SkipTerm]);
        Assert.All(terms, term => Assert.True(localization.TryGetTranslation(term, out _), term + " has no English text"));
    }

    [Fact]
    public void Every_arrow_a_step_uses_has_a_target_of_its_own()
    {
        var config = m_run.Run.App.FeatureConfigManager.Config;
        var used = new SortedSet<int>();
        // Two combinations are enough, because the wheel switch and the booster switch affect
        // different tutorials and can be flipped together.
        foreach (var (wheel, ads) in new[] { (false, false), (true, true) })
        {
            config.IsEnableWhealOfFortune = wheel;
            config.IsEnableADSBoost = ads;
            config.ADSBoostStartLevel = 0;
            // 0 and 11 pieces lie on both sides of the limit at which going to star building
            // changes from arrow 32 to arrow 1.
            foreach (var pieces in new[] { 0, 11 })
            {
                m_run.State.SetState("puzzles_0", pieces);
                foreach (var entry in m_run.Controller.Catalogue)
                {
                    // A negative index means the step has no arrow.
                    used.UnionWith(entry.Build(m_run.Controller, entry.Name).Select(s => s.IndexArrow).Where(a => a >= 0));
                }
            }
        }

        // The first argument is the larger set: the table may list arrows that no step here uses,
        // but a step may not use one the table lacks.
        Assert.Subset(TutorialArrowTable.UsedIndices.ToHashSet(), used.ToHashSet());
        Assert.All(used, i => Assert.True(TutorialArrowTable.HasOwnTarget(i), $"arrow {i}"));
        Assert.Equal(TutorialArrowTable.ArrowCount, m_run.UI.m_tutorialPanelUI!.m_arrows.Count);
    }

    /// <summary>
    /// Shared by the two puzzle demonstrations. The silent second step takes no text number, so the
    /// third step shows text 1 and the fourth text 2.
    /// </summary>
    private static string Puzzle(string name) => $"T {name}_0 a8 d | N | T {name}_1 d t | T {name}_2 a1 d";

    /// <summary>
    /// Unlike in Puzzle, the silent step uses up its number here: text 2 is passed over and the
    /// fourth step shows text 3. Open_SB_5_Tutorial has its own row because its second step is the
    /// silent one.
    /// </summary>
    private static string Open(string name) => $"T {name}_0 a32 d | C {name}_1 a36 d | N | T {name}_3 a2 d";

    /// <summary>
    /// The parts come in a fixed order that the rows must follow: window, text, arrow, d, t, s, #n.
    /// A top box with arrow 22, a backdrop and no tap gives "T TimeFreeze_Tutorial_1 a22 d".
    /// </summary>
    private static string Describe(IEnumerable<TutorialStepData> steps) => string.Join(" | ", steps.Select((s, i) =>
    {
        var parts = new List<string>
        {
            s.WindowType switch
            {
                TutorialWindowType.Top => "T",
                TutorialWindowType.Bottom => "B",
                TutorialWindowType.Central => "C",
                TutorialWindowType.Big => "G",
                _ => "N",
            },
        };
        if (s.WindowType != TutorialWindowType.None)
        {
            parts.Add((s.Text ?? string.Empty).Replace("Tutorial/", string.Empty, StringComparison.Ordinal));
        }

        if (s.IndexArrow >= 0)
        {
            parts.Add("a" + s.IndexArrow.ToString(CultureInfo.InvariantCulture));
        }

        // The backdrop is noted only for steps with a window; a silent step prints no d whatever
        // its flag says.
        if (!s.IsHidPanel && s.WindowType != TutorialWindowType.None)
        {
            parts.Add("d");
        }

        if (s.HaveOkButton)
        {
            parts.Add("t");
        }

        if (s.IsSkippable)
        {
            parts.Add("s");
        }

        // The number is printed only when it differs from the place in the list. The third step of
        // tutorial_goto_nextChapter is at index 2 but carries number 1, hence "N #1".
        if (s.StepIndex != i)
        {
            parts.Add("#" + s.StepIndex.ToString(CultureInfo.InvariantCulture));
        }

        return string.Join(" ", parts);
    }));

    /// <summary>
    /// The name must be one the catalogue holds. Each call builds the steps again, so it picks up
    /// configuration and state changed since the last call.
    /// </summary>
    private List<TutorialStepData> Build(string name) => m_run.Controller.FindEntry(name)!.Build(m_run.Controller, name);

    /// <summary>A language without terms: every text is its term, so the steps show which term they use.</summary>
    private void UseTermsAsTexts()
    {
        Directory.CreateDirectory(m_emptyFolder);
        // The file holds only its two header lines and no terms, so each look-up misses.
        File.WriteAllText(Path.Combine(m_emptyFolder, "English.txt"), "@language English\n@code en\n");
        // Only texts built after this assignment are affected. Both paths lie in the temporary
        // folder, which Dispose removes.
        m_run.Controller.Localization = new LocalizationService(m_run.Run.World, m_emptyFolder, Path.Combine(m_emptyFolder, "language.txt"));
    }
}
