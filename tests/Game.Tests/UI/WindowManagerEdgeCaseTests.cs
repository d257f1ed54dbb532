/*
 * Drives the window manager of a headless application with scripted steps and direct bus calls,
 * then checks its pools, modal blocker, drawing order and HUD. The table test hands each step to
 * Run, which raises a bus event or calls the manager; Window makes or reuses the counting windows,
 * and m_windows keeps them by name for later steps and for the final counts. NameOf turns windows
 * and scene objects into the letters the table uses. A step that closes A or B needs an earlier
 * "show" of the same name, because it looks the window up without making one.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// The window manager's edge cases as a table of step scripts over two counting windows A and B, the old-style
/// profile list P and the HUD. Steps: "show X" (displayed, hiding the side elements), "hide X" (closed without
/// removal), "remove X" (closed with removal, HUD back), "quiet X" (removed, HUD left away), "old P" (the profile
/// list opened), "closeold P", "closeall", "hud" (the HUD made), "series" (a popup series runs).
/// </summary>
public sealed class WindowManagerEdgeCaseTests : WindowRunTests
{
    private const string PathA = "Tests/Windows/A";
    private const string PathB = "Tests/Windows/B";

    /// <summary>
    /// The latest window made under each name. An entry stays after its window is removed, so the
    /// number of shows can still be read at the end of a script.
    /// </summary>
    private readonly Dictionary<string, CountingWindow> m_windows = new();

    public WindowManagerEdgeCaseTests()
    {
        // The factories must be registered before the first "show", which creates the window by
        // this path. Each call builds a new element with a new component, so a window made after a
        // removal starts counting from zero.
        m_run.World.Templates.Register(PathA, () => UIBuilder.Element("A").Anchor(AnchorPreset.Stretch).Add(new WindowA()));
        m_run.World.Templates.Register(PathB, () => UIBuilder.Element("B").Anchor(AnchorPreset.Stretch).Add(new WindowB()));
    }

    /// <param name="script">The steps, separated by ";".</param>
    /// <param name="pool">The new-style pool afterwards, bottom to top.</param>
    /// <param name="oldPool">The old-style pool afterwards.</param>
    /// <param name="shows">How often each window's <c>Show</c> ran.</param>
    /// <param name="blocker">The modal blocker after each step: 1 up, 0 down.</param>
    /// <param name="top">The window drawn last (the blocker right under it while up); "-" for none.</param>
    /// <param name="moves">The side-element moves raised: "+" away, "-" back.</param>
    [Theory]
    [InlineData("show A; show A", "A", "", "A=2", "11", "A", "")]
    [InlineData("show A; hide A; show B; remove B", "A", "", "A=2 B=1", "1111", "A", "")]
    [InlineData("show A; hide A", "A", "", "A=1", "11", "-", "")]
    [InlineData("show A; hide A; remove A", "", "", "A=1", "110", "-", "-")]
    [InlineData("show A; show B; remove A", "B", "", "A=1 B=2", "111", "B", "")]
    [InlineData("hud; show A; remove A", "", "", "A=1", "010", "-", "+-")]
    [InlineData("hud; show A; quiet A", "", "", "A=1", "010", "-", "+")]
    [InlineData("hud; show A; show B; remove B; remove A", "", "", "A=2 B=1", "01110", "-", "++-")]
    [InlineData("hud; series; show A; remove A", "", "", "A=1", "0010", "-", "")]
    [InlineData("old P; closeold P", "", "", "", "10", "-", "")]
    [InlineData("show A; old P; closeold P", "A", "", "A=1", "111", "A", "")]
    [InlineData("old P; show A; remove A", "", "P", "A=1", "111", "P", "-")]
    [InlineData("show A; old P; closeall", "", "", "A=1", "110", "-", "")]
    public void Steps_leave_the_pools_the_blocker_and_the_drawing_order_as_listed(string script, string pool, string oldPool, string shows, string blocker, string top, string moves)
    {
        // Collects one character per step, so the expected text is as long as the script has
        // steps: "show A; hide A; remove A" gives "110".
        var blockerStates = new List<char>();
        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            Run(step);
            // A frame runs between the step and the reading, so the character tells the blocker's
            // state after that frame and not at the instant of the call.
            m_run.Step();
            blockerStates.Add(m_run.UI.IsModalBlockerActive ? '1' : '0');
        }

        Assert.Equal(pool, string.Join(" ", m_run.UI.m_poolWindowNew.Select(NameOf)));
        Assert.Equal(oldPool, string.Join(" ", m_run.UI.m_poolWindow.Select(w => w is ListPlayers ? "P" : w.ToString())));
        // Sorting by name keeps the text independent of dictionary order. A name never shown has
        // no entry, so a script with only P expects an empty text. In "show A; hide A; show B;
        // remove B" the removal of B shows the pooled A again, hence "A=2 B=1".
        Assert.Equal(shows, string.Join(" ", m_windows.OrderBy(w => w.Key).Select(w => $"{w.Key}={w.Value.Shows}")));
        Assert.Equal(blocker, new string(blockerStates.ToArray()));
        // The moves are compared as a whole sequence. With a HUD, showing A and B and then
        // removing B and A gives "++-": removing B while A remains raises nothing, and the move
        // back comes with the last removal.
        Assert.Equal(moves, new string(m_run.Moves.Select(m => m ? '+' : '-').ToArray()));

        var layer = m_run.ActiveWindowLayer();
        var blockerUp = m_run.UI.IsModalBlockerActive;
        // The blocker is a sibling of the windows, so it is taken out before the last one is
        // named. The layer holds active objects only, which is why a hidden window that is still
        // pooled reads as "-".
        var windows = layer.Where(go => go != m_run.UI.ModalBlocker).ToList();
        Assert.Equal(top, windows.Count == 0 ? "-" : NameOf(windows[^1]));
        // After "show A; hide A" the blocker is up with no active window, so there is no top
        // window to compare its place with and the check is skipped.
        if (blockerUp && windows.Count > 0)
        {
            Assert.True(layer.Count >= 2 && layer[^2] == m_run.UI.ModalBlocker, "the blocker lies right under the top window: " + string.Join(", ", layer.Select(g => g.Name)));
        }
    }

    [Fact]
    public void A_window_shown_again_is_one_instance_whose_second_request_wins()
    {
        m_run.Bus.OnShowPuzzleWindow(3);
        var first = m_run.UI.m_poolWindowNew.Single();
        m_run.Bus.OnShowPuzzleWindow(7);

        Assert.Same(first, Assert.Single(m_run.UI.m_poolWindowNew));
        // The result is 7, neither the first request's 3 nor a sum of 10: the later request
        // overwrites the shared runtime data while the pooled window is reused.
        Assert.Equal(7, m_run.Hub.Get<PuzzleWindowRuntimeData>().RewardPuzzleCount);
    }

    [Fact]
    public void A_tap_on_the_puzzle_windows_panel_continues_as_a_tap_anywhere_does()
    {
        // The state is stored before the request, so it is already in place when the window opens.
        m_run.App.App.DataBaseHolder.m_gameState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + "17", 1);
        m_run.Bus.OnShowPuzzleWindow(1);
        m_run.Host.StepSeconds(1f);

        // The point is the centre of the default 1920 by 1080 screen. Host time runs before the
        // tap so the window can come up, and after it so the closing can finish.
        m_run.Host.Click(new System.Numerics.Vector2(960, 540));
        m_run.Host.StepSeconds(1f);

        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<PuzzleWindow>());
    }

    /// <summary>
    /// Closing without removal deactivates the object but keeps it in the pool, and the query
    /// answers from that. A true answer therefore does not mean that the player sees the window.
    /// </summary>
    [Fact]
    public void A_hidden_pooled_window_counts_as_opened()
    {
        Run("show A");
        Run("hide A");

        Assert.True(m_run.UI.IsWindowOpened<WindowA>());
        Assert.False(m_run.UI.IsWindowOpened<WindowB>());
        Assert.False(m_windows["A"].GameObject.ActiveSelf);
    }

    [Fact]
    public void After_closing_all_windows_the_next_request_makes_a_fresh_window_with_a_fresh_mediator()
    {
        m_run.Bus.OnSettingButtonClick();
        var before = Assert.IsType<Options>(m_run.UI.m_poolWindowNew.Single());
        m_run.UI.ShowProfiles();
        m_run.Bus.OnCloseAllWindows();
        // A frame has to pass after the close before the old window is checked as destroyed and
        // the next request is raised.
        m_run.Step();

        Assert.Empty(m_run.UI.m_poolWindowNew);
        Assert.Empty(m_run.UI.m_poolWindow);
        Assert.False(m_run.UI.IsModalBlockerActive);
        Assert.True(before.IsDestroyed);

        m_run.Bus.OnSettingButtonClick();
        var after = Assert.IsType<Options>(m_run.UI.m_poolWindowNew.Single());
        Assert.NotSame(before, after);
        // A shared mediator would carry the closed window's state into the new one, so the
        // mediators are compared as well as the windows.
        Assert.NotSame(before.Mediator, after.Mediator);
    }

    [Fact]
    public void A_loading_screen_over_the_HUD_hides_it_and_the_HUD_comes_back_when_the_loading_screen_goes()
    {
        var hud = m_run.ShowHud();
        // The loading screen needs a template in this world before the bus is asked to show it.
        m_run.World.Templates.Register(GlobalConst.UILoadingScreenPath, () => UIBuilder.Element("LoadingScreen").Anchor(AnchorPreset.Stretch).Add(new LoadingScreen()));
        var ran = false;

        m_run.Bus.ShowLoadingScreen(() => ran = true);
        var loading = m_run.UI.Loadingscreen!;

        // No frame is stepped before this check, so the callback has to run within the request
        // itself.
        Assert.True(ran);
        Assert.False(hud.GameObject.ActiveSelf);
        // The HUD is inactive but still pooled, which lets the manager find it and activate it
        // again when the loading screen closes.
        Assert.Contains(hud, m_run.UI.m_poolPanel);

        m_run.Bus.OnClosePanel(loading);
        Assert.True(hud.GameObject.ActiveSelf);
        Assert.DoesNotContain(loading, m_run.UI.m_poolPanel);
    }

    [Fact]
    public void Panels_destroyed_by_their_close_are_dropped_before_the_next_close_of_all_panels()
    {
        // Gathers each menu the factory builds, so the test can reach the instance and also see
        // that no second one was made.
        var menus = new List<ClosingMenu>();
        m_run.World.Templates.Register(GlobalConst.UIMainMenyPath, () =>
        {
            var menu = new ClosingMenu();
            menus.Add(menu);
            return UIBuilder.Element("MainMenu").Anchor(AnchorPreset.Stretch).Add(menu);
        });

        m_run.Bus.OnShowMainMenu();
        m_run.UI.CloseAllPanel();
        // The frame between the two closes lets the destruction take effect. The second call must
        // then pass the menu by, which its count of one close proves.
        m_run.Step();
        m_run.UI.CloseAllPanel();

        var menu = Assert.Single(menus);
        Assert.Equal(1, menu.Closes);
        Assert.DoesNotContain(menu, m_run.UI.m_poolPanel);
    }

    [Fact]
    public void Restoring_highlights_leaves_a_deactivated_object_under_the_highlight_parent()
    {
        var home = UIBuilder.Element("Home", m_run.UI.WindowsTransform).Rect;
        var kept = UIBuilder.Element("Kept", home).Rect;
        var hidden = UIBuilder.Element("Hidden", home).Rect;

        m_run.Bus.TutorialHighliteObjectsUI(new List<Transform> { kept, hidden });
        // The highlight parent is read from the lifted object here, because the restore below
        // moves that object back home.
        var highlight = kept.Parent;
        hidden.GameObject.SetActive(false);
        m_run.Bus.RestoreTutorialHighlitedUIObjects();

        Assert.Same(home, kept.Parent);
        Assert.Same(highlight, hidden.Parent);
        Assert.NotSame(home, highlight);
        // The list is emptied although one object was not moved back, so the manager no longer
        // holds an entry for it.
        Assert.Empty(m_run.UI.HighlitedObjects);
    }

    [Fact]
    public void A_control_lifted_while_its_window_pops_in_grows_and_moves_with_the_window()
    {
        // The window is half grown when the lesson lifts its control, then settles at full size a little lower.
        var window = UIBuilder.Element("Window", m_run.UI.WindowsTransform).Size(800, 600).Rect;
        var counter = UIBuilder.Element("Counter", window).Anchor(AnchorPreset.Center).Size(100, 60).Position(-300, 200).Rect;
        window.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1f);
        m_run.Host.StepFrame();
        m_run.Bus.TutorialHighliteObjectsUI(new List<Transform> { counter });
        // Had the control stayed a child of the window, it would follow the window by itself and
        // the comparison below would prove nothing.
        Assert.NotSame(window, counter.Parent);

        window.LocalScale = System.Numerics.Vector3.One;
        window.AnchoredPosition += new System.Numerics.Vector2(0, -40);
        m_run.Host.StepFrame();

        // A twin with the same anchor, size and position inside the window shows where the control
        // would be had it never been lifted. At half scale the control measures 50 by 30 in the
        // window's parent, at full scale 100 by 60, so a control that kept its old size fails by
        // far more than the half unit allowed.
        var expected = UIBuilder.Element("Twin", window).Anchor(AnchorPreset.Center).Size(100, 60).Position(-300, 200).Rect.WorldRect;
        var lifted = counter.WorldRect;
        Assert.True(MathF.Abs(lifted.XMin - expected.XMin) < 0.5f && MathF.Abs(lifted.YMin - expected.YMin) < 0.5f
            && MathF.Abs(lifted.Width - expected.Width) < 0.5f && MathF.Abs(lifted.Height - expected.Height) < 0.5f, $"lifted at {lifted}, its place is {expected}");
    }

    [Fact]
    public void Lifted_controls_keep_their_places_in_their_row_and_go_back_to_them()
    {
        var row = UIBuilder.Element("Row", m_run.UI.WindowsTransform).Size(800, 100).Row(10).Rect;
        var names = new[] { "Hint", "Freeze", "Line", "Star" };
        var buttons = names.Select(n => UIBuilder.Element(n, row).Size(150, 100).LayoutSize(150, 100).Rect).ToList();
        m_run.Step(2);
        var places = buttons.Select(b => b.WorldRect.XMin).ToList();

        // The first and third buttons are lifted. If the row closed the gaps, "Freeze" and "Star"
        // would slide left, and the comparison of left edges below would catch it.
        m_run.Bus.TutorialHighliteObjectsUI(new List<Transform> { buttons[0], buttons[2] });
        m_run.Step(2);
        Assert.Equal(places, buttons.Select(b => b.WorldRect.XMin));
        m_run.Bus.RestoreTutorialHighlitedUIObjects();
        m_run.Step(2);

        // Children destroyed or waiting for destruction are left out, so the names compare only
        // what stays in the row, in child order.
        Assert.Equal(names, Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).GameObject).Where(g => !g.IsPendingDestroy && !g.IsDestroyed).Select(g => g.Name));
        Assert.Equal(places, buttons.Select(b => b.WorldRect.XMin));
    }

    /// <summary>
    /// Order 10 is expected for step 3 of the first lesson and step 6 of the second, both switched
    /// on; the other rows expect 20. The order is read without a frame in between, so it has to be
    /// set within the call.
    /// </summary>
    [Theory]
    [InlineData("Tripplewild_Tutorial", 2, true, 20)]
    [InlineData("Tripplewild_Tutorial", 3, true, 10)]
    [InlineData("Tripplewild_Tutorial", 4, false, 20)]
    [InlineData("FirstLevel_Tutorial", 6, true, 10)]
    [InlineData("FirstLevel_Tutorial", 7, true, 20)]
    public void Only_the_listed_tutorial_steps_move_the_tutorial_panel_under_the_windows(string name, int index, bool isActive, int sortingOrder)
    {
        m_run.Bus.SwitchObjectsForTutorial(name, index, isActive);

        Assert.Equal(sortingOrder, m_run.UI.m_tutorialPanelCanvas!.SortingOrder);
    }

    [Fact]
    public void The_hint_button_position_is_zero_even_with_a_HUD()
    {
        // The HUD is shown first so that the zero cannot be put down to a missing panel.
        m_run.ShowHud();

        Assert.Equal(System.Numerics.Vector3.Zero, m_run.UI.HintButtonPosition);
    }

    /// <summary>
    /// The pools yield window components and the layer yields game objects, so both kinds are
    /// accepted. The plain GameObject arm must follow the ones that look for a component, since it
    /// matches any object; its name then shows up in a failed comparison.
    /// </summary>
    private static string NameOf(object window) => window switch
    {
        WindowA => "A",
        WindowB => "B",
        ListPlayers => "P",
        GameObject go when go.GetComponent<WindowA>() is not null => "A",
        GameObject go when go.GetComponent<WindowB>() is not null => "B",
        GameObject go when go.GetComponent<ListPlayers>() is not null => "P",
        GameObject go => go.Name,
        _ => window.ToString() ?? "?",
    };

    /// <summary>
    /// The first word picks the action and the second names the window; the "P" of the old-style
    /// steps is there for the reader and is not looked at. In the three closes, the first flag
    /// removes the window from the pool and the second brings the HUD back.
    /// </summary>
    private void Run(string step)
    {
        var parts = step.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var ui = m_run.UI;
        switch (parts[0])
        {
            case "show":
                ui.DisplayWindow(Window(parts[1]), true, true);
                break;
            case "hide":
                m_run.Bus.OnWindowCloseNew(m_windows[parts[1]], false, true);
                break;
            case "remove":
                m_run.Bus.OnWindowCloseNew(m_windows[parts[1]], true, true);
                break;
            case "quiet":
                m_run.Bus.OnWindowCloseNew(m_windows[parts[1]], true, false);
                break;
            case "old":
                m_run.Bus.OnProfileButtonClick();
                break;
            case "closeold":
                m_run.Bus.OnWindowClose(ui.m_poolWindow.OfType<ListPlayers>().Single(), true);
                break;
            case "closeall":
                m_run.Bus.OnCloseAllWindows();
                break;
            case "hud":
                m_run.ShowHud();
                break;
            case "series":
                // The flag stays set for the rest of the script, which is why the later show and
                // removal of A are expected to raise no moves.
                m_run.App.Container.Resolve<PopupQueueController>().IsPopupSequenceActive = true;
                break;
            default:
                // A misspelt step fails its row here instead of passing as a step that does
                // nothing.
                throw new ArgumentException("unknown step " + step);
        }
    }

    private CountingWindow Window(string name)
    {
        // A window waiting for destruction counts as gone, since the object can still be there
        // until then. A hidden one is reused, so showing A twice counts to 2 on one instance.
        if (!m_windows.TryGetValue(name, out var window) || window.IsDestroyed || window.IsPendingDestroy)
        {
            window = name == "A" ? m_run.UI.CreateNewWindow<WindowA>(PathA) : m_run.UI.CreateNewWindow<WindowB>(PathB);
            m_windows[name] = window;
        }

        return window;
    }
}
