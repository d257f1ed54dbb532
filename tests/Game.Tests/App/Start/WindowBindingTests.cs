/*
 * Checks by reflection how the container of a running game binds windows and runtime data: a
 * mediator belongs to one view, a data model is shared by the run. The types come from the game's
 * assembly, so a new window or model is tested without a change here.
 */
using System.Reflection;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>Every window of the game against the bindings of scene "main".</summary>
public sealed class WindowBindingTests : GameRunTests
{
    private static IEnumerable<Type> GameTypes(Func<Type, bool> which) =>
        typeof(BaseWindow).Assembly.GetTypes().Where(t => !t.IsAbstract && !t.IsInterface && which(t));

    [Fact]
    public void Every_window_view_gets_a_fresh_mediator_each_time_it_is_made_and_nobody_else_sees_it()
    {
        var views = GameTypes(t => typeof(BaseWindow).IsAssignableFrom(t)).ToList();
        Assert.NotEmpty(views);
        foreach (var view in views)
        {
            var mediatorOf = view.GetProperty("Mediator", BindingFlags.Public | BindingFlags.Instance)!;
            var first = mediatorOf.GetValue(m_run.Container.InstantiateComponent(view, new GameObject(view.Name)));
            var second = mediatorOf.GetValue(m_run.Container.InstantiateComponent(view, new GameObject(view.Name)));

            Assert.True(first is IMediator, $"{view.Name} got no mediator");
            Assert.NotSame(first, second);
            // Resolving the mediator's own type must fail, otherwise other code could obtain one
            // apart from its view.
            Assert.Throws<InjectionException>(() => m_run.Container.Resolve(first!.GetType()));
        }
    }

    [Fact]
    public void Every_windows_runtime_data_is_one_instance_for_the_whole_run()
    {
        var models = GameTypes(t => typeof(IDataModel).IsAssignableFrom(t)).ToList();

        // The loop below would pass on an empty list, so this floor catches a scan that finds too
        // few types.
        Assert.True(models.Count >= 64, $"only {models.Count} runtime data classes");
        foreach (var model in models)
        {
            Assert.Same(m_run.Container.Resolve(model), m_run.Container.Resolve(model));
        }
    }
}
