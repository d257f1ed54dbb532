namespace Lanternmoor.Game.Tests.UI;

/// <summary>The window table is the one list of windows: every view has its row, and what the rows name is what the container and the hub hold.</summary>
public sealed class WindowTableTests : WindowRunTests
{
    private WindowTable Table => m_run.App.Container.Resolve<WindowTable>();

    [Fact]
    public void Every_window_view_of_the_game_has_a_row()
    {
        var views = typeof(BaseWindow).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(BaseWindow).IsAssignableFrom(t));

        var missing = views.Where(v => Table.Rows.All(r => r.View != v)).Select(v => v.Name).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void The_hub_holds_the_containers_single_runtime_data_of_every_row()
    {
        var hub = m_run.Hub;
        var named = Table.Rows.Select(r => r.Data).OfType<Type>().Distinct().ToList();

        Assert.Equal(named.Select(t => t.Name).Order(), hub.Types.Select(t => t.Name).Order());
        foreach (var type in named)
        {
            Assert.Same(m_run.App.Container.Resolve(type), typeof(RunTimeDataHub).GetMethod(nameof(RunTimeDataHub.Get))!.MakeGenericMethod(type).Invoke(hub, null));
        }
    }

    [Fact]
    public void No_two_rows_share_a_path_and_every_new_style_row_names_a_window_view()
    {
        var paths = Table.Templates.Select(t => t.Path).ToList();

        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.All(Table.Rows, r => Assert.NotEmpty(r.Templates));
        Assert.All(Table.Rows.Where(r => r.Family == WindowFamily.NewStyle), r => Assert.True(typeof(BaseWindow).IsAssignableFrom(r.View), r.Path));
    }

    [Fact]
    public void A_path_no_row_names_and_runtime_data_no_row_names_fail_with_their_names()
    {
        var path = Assert.Throws<InvalidOperationException>(() => Table.RowAt("Prefabs/UI/Windows/Expanded/Nothing"));
        var data = Assert.Throws<InvalidOperationException>(() => m_run.Hub.Get<AfterLevelRunTimeData>());

        Assert.Contains("'Prefabs/UI/Windows/Expanded/Nothing'", path.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(AfterLevelRunTimeData), data.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_rows_of_one_view_share_its_mediator_binding_and_keep_their_own_windows()
    {
        m_run.Bus.OnShowLevelCompleteWindow(new LevelData(), new LevelModel());
        m_run.Bus.OnLevelLoseComplete(new LevelData(), new LevelModel());

        Assert.NotNull(m_run.UI.LevelComplete);
        Assert.NotNull(m_run.UI.LevelLoseComplete);
        Assert.NotSame(m_run.UI.LevelComplete, m_run.UI.LevelLoseComplete);
        Assert.Equal(2, m_run.UI.m_poolWindowNew.Count);
    }

    [Fact]
    public void A_destroyed_manager_takes_every_handler_it_and_the_rows_subscribed_off_the_bus()
    {
        var ui = m_run.UI;
        var handled = ui.HandledEvents.ToList();
        Assert.NotEmpty(handled);

        EngineObject.Destroy(ui.GameObject);
        m_run.Step();

        var left = handled.Where(name => typeof(EventHolder).GetField(name)!.GetValue(m_run.Bus) is Delegate d
            && d.GetInvocationList().Any(h => ReferenceEquals(h.Target, ui) || IsRowRequest(h.Target)));
        Assert.Empty(left);

        static bool IsRowRequest(object? target) =>
            target is not null && target.GetType().GetFields().Any(f => f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(WindowRequest<,>));
    }
}
