namespace Lanternmoor.Game.Tests.UI;

/// <summary>The window table is the one list of windows: every view has its row, and what the rows name is what the container and the hub hold.</summary>
public sealed class WindowTableTests : WindowRunTests
{
    private WindowTable Table => m_run.App.Container.Resolve<WindowTable>();

    /// <summary>Every bus list a row of the table opens on, read from the table itself.</summary>
    public static TheoryData<string> Requests()
    {
        var data = new TheoryData<string>();
        foreach (var list in RowsByRequest(new WindowTable(), null!).Keys.Order(StringComparer.Ordinal))
        {
            data.Add(list);
        }

        return data;
    }

    /// <summary>
    /// Each window request, raised with plain arguments (empty texts and lists, zero, the first member of an
    /// enumeration, callbacks that do nothing), makes the window of a row that listens to it from that row's
    /// template and shows it over the blocker, unless the window closes itself at once (an offer whose sale is
    /// over); closing it for good lets the manager forget it and takes the blocker down. Rows may share a request
    /// (the two royal club windows, one per configuration): one of them opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_window_request_opens_its_rows_view_and_its_close_frees_it(string list)
    {
        var rows = RowsByRequest(Table, m_run.UI)[list];
        var made = new List<WindowRow>();
        foreach (var row in rows)
        {
            foreach (var (path, build) in row.Templates)
            {
                m_run.World.Templates.Register(path, () =>
                {
                    made.Add(row);
                    return build();
                });
            }
        }

        m_run.ShowHud();
        var raise = (Delegate)typeof(EventHolder).GetField(list)!.GetValue(m_run.Bus)!;
        raise.DynamicInvoke(raise.Method.GetParameters().Select(p => Plain(p.ParameterType)).ToArray());

        Assert.True(made.Count > 0, $"{list} made none of its windows ({string.Join(", ", rows.Select(r => r.View.Name))})");
        foreach (var row in made.Distinct())
        {
            if (m_run.UI.LiveWindow(row) is not { } window)
            {
                continue;
            }

            Assert.IsAssignableFrom(row.View, window);
            Assert.Contains(window, m_run.UI.m_poolWindowNew);
            Assert.True(m_run.UI.IsModalBlockerActive, $"{row.View.Name} showed without the blocker");

            m_run.Bus.OnWindowCloseNew(window, true, true);
            Assert.True(m_run.Host.StepUntil(() => window.IsDestroyed, maxFrames: 900), $"{row.View.Name} outlived its close");
            Assert.Null(m_run.UI.LiveWindow(row));
            Assert.DoesNotContain(window, m_run.UI.m_poolWindowNew);
        }

        Assert.Empty(m_run.UI.m_poolWindowNew);
        Assert.False(m_run.UI.IsModalBlockerActive, $"the blocker stayed up after {list}'s window closed");
    }

    /// <summary>The rows listening to each bus list, found by subscribing every row alone to a bus of its own.</summary>
    private static Dictionary<string, List<WindowRow>> RowsByRequest(WindowTable table, UIController ui)
    {
        var lists = new Dictionary<string, List<WindowRow>>(StringComparer.Ordinal);
        foreach (var row in table.Rows.Where(r => r.Family == WindowFamily.NewStyle))
        {
            var own = new EventHolder();
            using var subscriptions = new Subscriptions();
            row.Subscribe(own, ui, subscriptions);
            foreach (var field in typeof(EventHolder).GetFields().Where(f => f.GetValue(own) is Delegate))
            {
                if (!lists.TryGetValue(field.Name, out var rows))
                {
                    lists[field.Name] = rows = new List<WindowRow>();
                }

                rows.Add(row);
            }
        }

        return lists;
    }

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

    [Fact]
    public void The_manager_reports_as_handled_exactly_the_lists_it_or_a_row_answers()
    {
        var ui = m_run.UI;
        var answered = typeof(EventHolder).GetFields()
            .Where(f => f.GetValue(m_run.Bus) is Delegate d && d.GetInvocationList().Any(h => ReferenceEquals(h.Target, ui) || IsRowRequest(h.Target)))
            .Select(f => f.Name);

        Assert.Equal(answered.Order(), ui.HandledEvents.Order());

        static bool IsRowRequest(object? target) =>
            target is not null && target.GetType().GetFields().Any(f => f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(WindowRequest<,>));
    }

    /// <summary>A plain value of a request's argument type.</summary>
    private static object? Plain(Type type)
    {
        if (type == typeof(Action))
        {
            return new Action(() => { });
        }

        if (type == typeof(string))
        {
            return string.Empty;
        }

        if (type.IsEnum)
        {
            return Enum.GetValues(type).GetValue(0);
        }

        if (type.IsValueType)
        {
            return Activator.CreateInstance(type);
        }

        return !type.IsAbstract && !type.IsInterface && !typeof(EngineObject).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type)
            : null;
    }
}
