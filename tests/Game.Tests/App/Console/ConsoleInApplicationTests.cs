/*
 * Checks the debug console inside a fully started application, where its commands reach real
 * services and not a fake. A test that needs the application starts its own ApplicationRun, whose
 * debug flag decides whether the world gets a Console, and disposes it on leaving. Commands go in
 * through ExecuteCommand or through pressed keys, and their effect is read back from the bus, the
 * container, the game state or the visible text. One test needs no run and only parses the command
 * line that queues console commands.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.DebugConsole;

public sealed class ConsoleInApplicationTests
{
    [Fact]
    public void A_release_run_has_no_console_and_no_command()
    {
        using var run = new ApplicationRun(isDebugMode: false);

        // Inactive objects are searched too, so a console that was merely switched off would fail
        // here as well.
        Assert.Null(run.World.FindObjectOfType<Console>(includeInactive: true));
        Assert.Null(ConsoleLog.Of(run.World).Instance);
        Assert.Empty(ConsoleLog.Of(run.World).RegisteredCommandNames);
    }

    [Fact]
    public void A_debug_run_has_a_console_on_the_application_bus()
    {
        using var run = new ApplicationRun(isDebugMode: true);
        var console = run.World.FindObjectOfType<Console>();
        var scores = new List<int>();
        run.Bus.OnWinNewLevelCommandEvent += scores.Add;

        Assert.NotNull(console);
        Assert.Same(run.Bus, console!.EventHolder);
        Assert.Equal("Executing WinLevel Command", console.ExecuteCommand("winlevel 800"));
        Assert.Equal(new[] { 800 }, scores);
        Assert.StartsWith("Registered commands:\nwinlevel\n", console.ExecuteCommand("help"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_services_of_a_debug_run_write_into_its_own_console()
    {
        using var run = new ApplicationRun(isDebugMode: true);
        var console = run.World.FindObjectOfType<Console>()!;

        Assert.Same(console.WorldLog, run.Container.Resolve<ConsoleLog>());
        Assert.Same(console.WorldLog, run.Container.Resolve<FileManager>().ConsoleLog);
        Assert.Same(console.WorldLog, run.App.DataBaseHolder.m_fileManager.ConsoleLog);
        // No command has run yet, so this entry can only come from a service that logged during
        // the start.
        Assert.Contains(console.Output, entry => entry.Contains("[Current Region]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_energy_commands_change_the_players_energy_and_the_counters_hear_of_it()
    {
        using var run = new ApplicationRun(isDebugMode: true);
        var console = run.World.FindObjectOfType<Console>()!;
        var energy = run.App.EnergyController;
        var changes = 0;
        // Subscribed after the start, so the final count of 3 covers just the three commands
        // below: set, restore and unlimited.
        run.Bus.OnEnergyValueChangedEvent += () => changes++;

        console.ExecuteCommand("setenergy 7");
        Assert.Equal(7f, energy.EnergyCount);
        Assert.Equal(7f, run.App.DataBaseHolder.m_gameState.Energy().Count.Get());

        console.ExecuteCommand("restoreenergy");
        Assert.Equal(energy.MaxEnergy, energy.EnergyCount);

        Assert.False(energy.IsEnergyUnlimit());
        console.ExecuteCommand("unlimenergy");
        Assert.True(energy.IsEnergyUnlimit());
        Assert.Equal(3, changes);
        // A command whose service is missing fails with "is not connected", so this shows that the
        // real services were wired.
        Assert.DoesNotContain(run.LinesSnapshot(), l => l.Contains("not connected", StringComparison.Ordinal));
    }

    [Fact]
    public void In_a_debug_run_the_backquote_key_opens_the_console_and_help_lists_the_commands()
    {
        using var run = new ApplicationRun(isDebugMode: true);
        Assert.False(run.Host.IsTextVisible("Registered commands:"));

        run.Host.PressKey(Key.BackQuote);
        run.Host.TypeText("help");
        run.Host.PressKey(Key.Enter);

        Assert.True(run.Host.IsTextVisible("Registered commands:"));
        Assert.True(run.Host.IsTextVisible("unlimwildcart"));
    }

    [Fact]
    public void A_level_loaded_from_the_main_menu_is_asked_for_in_the_frame_after_its_panel_is_set_up()
    {
        using var run = new ApplicationRun(isDebugMode: true);
        run.WaitForMenu();
        var loads = 0;
        using var heard = run.Bus.SubscribeOnLevelLoadEvent((_, _, _, _) => loads++);

        Assert.Equal("loading level: 1", run.World.FindObjectOfType<Console>()!.ExecuteCommand("loadlevel 1"));
        Assert.True(run.App.UIController.IsInGamePanelShown);
        // The command has returned and the panel is up, yet no load event has been raised; raising
        // it at once would make this 1.
        Assert.Equal(0, loads);

        run.Step(2);
        Assert.Equal(1, loads);
        // The event only asks for the level. The model arrives some frames later, so the host is
        // stepped until it is there or the limit runs out.
        Assert.True(run.Host.StepUntilWithin(() => run.App.ApplicationController!.CurrentLevelModel is not null), "the level did not load");
    }

    [Fact]
    public void Console_options_repeat_and_keep_their_order()
    {
        // Each --console takes the argument after it as one whole line, so "addcrystal 5" stays
        // together although another option stands between the two.
        var options = HostOptions.Parse(new[] { "--debug", "--console", "addcrystal 5", "--headless", "--console", "help" }, out var error);

        Assert.Null(error);
        Assert.Equal(new[] { "addcrystal 5", "help" }, options.ConsoleCommands);
        // With nothing after it, --console has no line to take, and that is reported through
        // error.
        HostOptions.Parse(new[] { "--console" }, out error);
        Assert.NotNull(error);
    }
}
