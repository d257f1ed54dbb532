/*
 * Pins down how the event bus behaves when it is raised, asked, subscribed to and left. Handler
 * lists are delegate fields, so adding, removing and raising follow multicast delegate rules, and
 * the tests record calls in a shared list to show their order and number. Queries add a fixed
 * answer for when nobody listens, with an optional warning. Subscription tokens and the
 * Subscriptions bag take handlers out again, singly or together. Code that relies on any of this
 * order or repetition breaks if the bus changes it.
 */
using System.Reflection;

namespace Lanternmoor.Game.Tests.App.Events;

public sealed class EventHolderTests
{
    /// <summary>
    /// A new bus and call list come with every test, since xUnit creates the class anew, so no
    /// handler carries over.
    /// </summary>
    private readonly EventHolder m_bus = new();
    private readonly List<string> m_calls = new();

    private void A() => m_calls.Add("A");

    private void B() => m_calls.Add("B");

    [Fact]
    public void The_same_handler_added_twice_runs_twice_and_needs_two_removals()
    {
        m_bus.OnUnloadLevelEvent += A;
        m_bus.OnUnloadLevelEvent += A;
        m_bus.OnUnloadLevel();
        Assert.Equal(new[] { "A", "A" }, m_calls);

        // One removal takes out one of the two occurrences, so the next raise adds a single "A" to
        // the two already there.
        m_bus.OnUnloadLevelEvent -= A;
        m_bus.OnUnloadLevel();
        Assert.Equal(new[] { "A", "A", "A" }, m_calls);

        m_bus.OnUnloadLevelEvent -= A;
        m_bus.OnUnloadLevel();
        Assert.Equal(3, m_calls.Count);
        // Removing the last handler leaves null and not an empty delegate, which is why a raise
        // has to allow for null.
        Assert.Null(m_bus.OnUnloadLevelEvent);
    }

    [Fact]
    public void Removing_takes_out_the_last_added_occurrence_and_ignores_a_handler_never_added()
    {
        // Removing from a list that is still null is allowed and leaves it null.
        m_bus.OnUnloadLevelEvent -= A;
        Assert.Null(m_bus.OnUnloadLevelEvent);

        m_bus.OnUnloadLevelEvent += A;
        m_bus.OnUnloadLevelEvent += B;
        m_bus.OnUnloadLevelEvent += A;
        // The list is A, B, A at this point. Removal searches from the end, so the result is A, B;
        // taking the first A would have left B, A.
        m_bus.OnUnloadLevelEvent -= A;
        // A new lambda equals none of the handlers in the list, so this removal changes nothing.
        m_bus.OnUnloadLevelEvent -= (Action)(() => m_calls.Add("never added"));
        m_bus.OnUnloadLevel();

        Assert.Equal(new[] { "A", "B" }, m_calls);
    }

    [Fact]
    public void A_raise_runs_the_list_as_it_stood_when_the_raise_began()
    {
        Action? late = null;
        late = () => m_calls.Add("late");
        void First()
        {
            m_calls.Add("first");
            // Delegates are immutable: both changes put a new delegate in the field, while the
            // running raise goes on with the old one. B therefore still runs this time, and late
            // waits for the next raise.
            m_bus.OnUnloadLevelEvent -= B;
            m_bus.OnUnloadLevelEvent += late;
        }

        m_bus.OnUnloadLevelEvent += First;
        m_bus.OnUnloadLevelEvent += B;
        m_bus.OnUnloadLevel();
        Assert.Equal(new[] { "first", "B" }, m_calls);

        m_calls.Clear();
        m_bus.OnUnloadLevel();
        // The second raise starts with First and late. First adds late once more while it runs,
        // but that copy too would run in a later raise.
        Assert.Equal(new[] { "first", "late" }, m_calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_raise_and_the_failure_reaches_the_raiser()
    {
        m_bus.OnSetMusicVolumeEvent += v => m_calls.Add($"before {v}");
        m_bus.OnSetMusicVolumeEvent += _ => throw new InvalidOperationException("broken handler");
        m_bus.OnSetMusicVolumeEvent += v => m_calls.Add($"after {v}");

        // The bus does not catch the exception: the raiser gets it as thrown, and the third
        // handler is not reached.
        var failure = Assert.Throws<InvalidOperationException>(() => m_bus.OnSetMusicVolume(0.5f));

        Assert.Equal("broken handler", failure.Message);
        Assert.Equal(new[] { "before 0.5" }, m_calls);
    }

    [Fact]
    public void Handlers_get_the_arguments_in_the_events_order()
    {
        var boosters = new List<NonConsumableLevelBoostType> { NonConsumableLevelBoostType.Magnet };
        var model = new LevelModel();
        (int, LevelModel, List<NonConsumableLevelBoostType>, bool)? got = null;
        m_bus.OnLevelLoadEvent += (n, m, b, cycled) => got = (n, m, b, cycled);

        m_bus.OnLevelLoad(41, model, boosters, true);

        // The lists inside the tuples are compared by reference, so this also shows that the very
        // same list arrives and not a copy.
        Assert.Equal((41, model, boosters, true), got);
    }

    /// <summary>
    /// Rows of a label, a question to ask the bus and the answer expected when no handler is
    /// present. The label is what identifies a failing row.
    /// </summary>
    public static TheoryData<string, Func<EventHolder, object?>, object?> UnansweredQueries => new()
    {
        { "star-building location", bus => bus.GetStarBuildingLocationIndex(), -1 },
        { "current level", bus => bus.OnGetCurrentLevel(), -1 },
        { "crystals won", bus => bus.OnGetCurrentCrystalWinCount(), 0 },
        { "bottom of the UI", bus => bus.OnGetBottomUIMaxYPosition(), 0f },
        { "cool-down", bus => bus.OnGetPlacementCoolDownDurationInSeconds(MotivationTriggerType.RewardHint), 0f },
        { "first objective", bus => bus.OnGetFirstAssociationObjective(), null },
        { "level exit", bus => bus.GetLevelExitData(), null },
        { "camera", bus => bus.GetCameraObserver(), null },
        { "odd item", bus => bus.OnGetOneOddItemPosByIndex(3), Vector3.Zero },
        { "word position", bus => bus.GetWordsItemPositions(2), Vector3.Zero },
        { "new object", bus => bus.OnCreateInGamePanelNewObject(null!, Vector3.One, Quaternion.Identity, null!), null },
    };

    [Theory]
    [MemberData(nameof(UnansweredQueries))]
    public void A_query_nobody_answers_returns_its_fixed_answer(string what, Func<EventHolder, object?> ask, object? expected)
    {
        // The values are compared as boxed objects, so the type counts as well: a float answer
        // needs 0f, because a boxed int 0 is not equal to it. Vectors compare by value and null
        // equals null.
        Assert.True(Equals(expected, ask(m_bus)), what);
    }

    [Fact]
    public void An_unanswered_query_for_an_object_makes_a_new_empty_one_each_time()
    {
        var first = m_bus.GetCurrentChapterProgress();
        var second = m_bus.GetCurrentChapterProgress();

        Assert.NotNull(first);
        // A shared empty object would let one caller's changes show up in the next caller's
        // answer.
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_query_answered_twice_gives_the_answer_of_the_handler_added_last()
    {
        m_bus.OnGetOneOddItemPositionsEvent += i => new Vector3(i, 0, 0);
        m_bus.OnGetOneOddItemPositionsEvent += i => new Vector3(0, i, 0);

        // Both handlers run, but a multicast delegate returns the result of the last. For 5 the
        // first gives (5, 0, 0), which is lost, and the second (0, 5, 0).
        Assert.Equal(new Vector3(0, 5, 0), m_bus.OnGetOneOddItemPosByIndex(5));
    }

    [Fact]
    public void Overloaded_raise_names_reach_the_list_of_their_argument_types()
    {
        m_bus.OnSetNCBoostCountEvent += (type, count, level) => m_calls.Add($"pre-level {type} {count} {level}");
        m_bus.OnSetCBoostCountEvent += (type, count) => m_calls.Add($"in-level {type} {count}");
        m_bus.OnTutorialHighliteObjectsEvent += objects => m_calls.Add($"objects {objects.Count}");
        m_bus.OnTutorialHighliteObjectsTransformEvent += transforms => m_calls.Add($"transforms {transforms.Count}");

        // The compiler picks the overload from the enum type and the number of arguments, so the
        // wrong boost type would reach the other list.
        m_bus.OnSetBoostCount(NonConsumableLevelBoostType.Magnet, 2, 7);
        m_bus.OnSetBoostCount(ConsumableLevelBoostType.Hint, 3);
        m_bus.TutorialHighliteObjects(new List<GameObject>());
        // The null elements do no harm because the list is passed on as it is and the handler
        // reads its count alone.
        m_bus.TutorialHighliteObjects(new List<Transform> { null!, null! });

        Assert.Equal(new[] { "pre-level Magnet 2 7", "in-level Hint 3", "objects 0", "transforms 2" }, m_calls);
    }

    [Fact]
    public void Every_handler_list_has_a_raise_method_of_the_same_signature()
    {
        var lists = typeof(EventHolder).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
            .ToList();
        var methods = typeof(EventHolder).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

        // The generated counts must add up to the fields found, so a list that is added by hand or
        // lost shows up here.
        Assert.Equal(EventHolder.ActionCount + EventHolder.QueryCount, lists.Count);
        foreach (var list in lists)
        {
            // The signature of a delegate type is that of its Invoke method, which gives
            // parameters and result for Action and Func alike.
            var invoke = list.FieldType.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => p.ParameterType).ToArray();
            // Methods are matched by parameter types and result, not by name, because a raise name
            // need not follow from the name of its list.
            Assert.True(
                methods.Any(m => m.ReturnType == invoke.ReturnType && m.GetParameters().Select(p => p.ParameterType).SequenceEqual(parameters)),
                $"{list.Name} has no raise method taking ({string.Join(", ", parameters.Select(p => p.Name))})");
        }
    }

    [Fact]
    public void Raising_with_nobody_listening_allocates_nothing()
    {
        // First calls may do one-time work that allocates; making these two before the measurement
        // keeps their share out of it.
        m_bus.OnUnloadLevel();
        m_bus.GetStarBuildingLocationIndex();
        // The counter belongs to the current thread, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            m_bus.OnUnloadLevel();
            m_bus.OnSetMusicVolume(0.5f);
            // The argument is built inside the measured loop, so making a landing has to be free
            // of allocation as well.
            m_bus.OnBackToMap(MapLanding.FromPuzzle(i, throughDoor: true));
            m_bus.GetStarBuildingLocationIndex();
            m_bus.OnGetWildCardElementPosition();
        }

        // Equality is exact: a single allocated object in any of the thousand rounds fails the
        // test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_subscription_token_takes_its_handler_out_once()
    {
        var first = m_bus.SubscribeOnUnloadLevelEvent(A);
        var second = m_bus.SubscribeOnUnloadLevelEvent(A);
        m_bus.OnUnloadLevel();
        Assert.Equal(new[] { "A", "A" }, m_calls);

        first.Dispose();
        // The second disposal must do nothing. If it removed a handler again, it would take out
        // the one that belongs to the second token, since both are the same method.
        first.Dispose();
        Assert.False(first.IsActive);
        m_bus.OnUnloadLevel();
        // Two calls from the first raise and one from the second, as one occurrence is left.
        Assert.Equal(3, m_calls.Count);

        second.Dispose();
        Assert.Null(m_bus.OnUnloadLevelEvent);
        Assert.Throws<ArgumentNullException>(() => m_bus.SubscribeOnUnloadLevelEvent(null!));
    }

    [Fact]
    public void An_owners_subscriptions_leave_together_and_the_bag_can_be_filled_again()
    {
        var bag = new Subscriptions();
        // B is added directly and does not belong to the bag, so it has to survive when the bag is
        // disposed.
        m_bus.OnUnloadLevelEvent += B;
        bag.Add(m_bus.SubscribeOnUnloadLevelEvent(A), m_bus.SubscribeGetStarBuildingLocationIndexEvent(() => 7));
        // A token that throws on leaving stands in for a failing removal.
        bag.Add(new Subscription(() => throw new InvalidOperationException("cannot leave")));
        Assert.Equal(7, m_bus.GetStarBuildingLocationIndex());

        Assert.Throws<InvalidOperationException>(bag.Dispose);

        Assert.Equal(0, bag.Count);
        // The exception reaches the caller, yet the bag is empty and its other handlers are gone:
        // the query gives its fixed -1 again instead of 7.
        Assert.Equal(-1, m_bus.GetStarBuildingLocationIndex());
        m_bus.OnUnloadLevel();
        Assert.Equal(new[] { "B" }, m_calls);

        bag.Add(m_bus.SubscribeOnUnloadLevelEvent(A));
        m_bus.OnUnloadLevel();
        bag.Dispose();
        m_bus.OnUnloadLevel();
        // The first B is from the raise after the failed disposal. The refilled bag then gives B,
        // A, with B first because it was added earlier, and after the second disposal B runs
        // alone.
        Assert.Equal(new[] { "B", "B", "A", "B" }, m_calls);
    }

    [Fact]
    public void In_debug_runs_an_unanswered_query_warns_once_per_query_and_an_answered_one_never()
    {
        var warnings = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        void Hook(string message, string stack, LogType type)
        {
            // The engine log is shared, so the hook keeps only warnings that come from this thread
            // and bear the bus's prefix; other tests may log at the same time.
            if (type == LogType.Warning && Environment.CurrentManagedThreadId == thread && message.StartsWith("[EventHolder]", StringComparison.Ordinal))
            {
                warnings.Add(message);
            }
        }

        var hookCapture = new LogCapture(Hook);
        try
        {
            // Reporting is off at this point, so the query stays silent. It also does not use up
            // its one warning, which still comes once reporting is on.
            m_bus.GetStarBuildingLocationIndex();
            Assert.Empty(warnings);

            m_bus.ReportsUnansweredQueries = true;
            m_bus.GetStarBuildingLocationIndex();
            m_bus.GetStarBuildingLocationIndex();
            m_bus.OnGetCurrentLevel();
            m_bus.OnUnloadLevel();
            // While the token lives the query has an answer and must not warn. The action raised
            // just before has no listener either, but warnings concern queries.
            using (m_bus.SubscribeGetCurrentChapterProgressEvent(() => new ChapterTasksProgress()))
            {
                m_bus.GetCurrentChapterProgress();
            }
        }
        finally
        {
            // Runs even when an assertion above fails, so that the hook does not stay attached to
            // the log.
            hookCapture.Dispose();
        }

        // Three unanswered questions with reporting on give two warnings, because the
        // star-building query is asked twice and warns on its first turn.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("GetStarBuildingLocationIndexEvent", warnings[0]);
        Assert.Contains("OnGetCurrentLevelEvent", warnings[1]);
        Assert.Equal(new[] { "GetStarBuildingLocationIndexEvent", "OnGetCurrentLevelEvent" }, m_bus.UnansweredQueries.Order());
    }
}
