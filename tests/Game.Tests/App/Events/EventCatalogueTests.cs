/*
 * Checks the real EventHolder and its generated catalogue against each other by reflection, and a
 * few raises by running them. The catalogue rows say whether the game raises and hears each line,
 * and the first test turns any unexplained or outdated row into a readable failure. The other
 * reflection tests compare rows with public delegate fields and pin down names and argument types
 * that callers depend on. A change to a catalogue line may therefore need a matching change in the
 * data here.
 */
using System.Reflection;

namespace Lanternmoor.Game.Tests.App.Events;

public sealed class EventCatalogueTests
{
    /// <summary>
    /// Handler lists are public instance fields of a delegate type; other public fields are
    /// filtered out. The array is read once and shared, as the type does not change during a run.
    /// </summary>
    private static readonly FieldInfo[] s_lists = typeof(EventHolder)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
        .ToArray();

    /// <summary>
    /// Reflection names a generic delegate with its arity, such as Func`2, so the test is on the
    /// start of the name; lists for actions start with Action.
    /// </summary>
    private static bool IsQuery(FieldInfo list) => list.FieldType.Name.StartsWith("Func", StringComparison.Ordinal);

    /// <summary>
    /// The bus carries news from a raiser to a listener: a line the game only raises or only hears is a request
    /// lost on the way or a leftover, unless the catalogue says why it stays; and a reason on a line the game
    /// now raises and hears has gone stale.
    /// </summary>
    [Fact]
    public void Every_catalogue_line_is_raised_and_heard_in_the_game_or_says_why_it_stays()
    {
        // A row passes when it is both raised and heard or when it has a reason. For a row with
        // neither use nor reason the text ends in "is not raised and not heard"; with one of the
        // two missing, just that part appears.
        var unexplained = EventHolder.Catalogue
            .Where(l => !(l.Raised && l.Heard) && l.KeptFor is null)
            .Select(l => $"{l.File} line {l.Line}: {l.List} is {(l.Raised ? "" : "not raised")}{(l.Raised || l.Heard ? "" : " and ")}{(l.Heard ? "" : "not heard")}");
        // The opposite case: a reason left on a row that is in full use, which would hide the loss
        // of a raiser or listener later on.
        var stale = EventHolder.Catalogue.Where(l => l.Raised && l.Heard && l.KeptFor is not null).Select(l => $"{l.File} line {l.Line}: {l.List} is in use");

        // Both kinds of problem go into one sequence, so a single failure can show them together.
        Assert.Empty(unexplained.Concat(stale));
    }

    [Fact]
    public void The_bus_has_a_list_for_each_catalogue_line_and_no_other()
    {
        // Both sides are sorted, so the order of declaration does not matter, but a missing, extra
        // or wrongly typed list does. Pairing the name with the query flag also catches an action
        // row whose field is a Func.
        Assert.Equal(EventHolder.Catalogue.Select(l => (l.List, l.IsQuery)).Order(), s_lists.Select(l => (l.Name, IsQuery(l))).Order());
    }

    // Names the catalogue spells unusually, and argument orders easy to get wrong.
    [Theory]
    [InlineData("OnReloadMainTasksWindow", "ReloadMainTasksWindow", new Type[0])]
    [InlineData("UpdateCurrentChapterProgress", "OnUpdateCurrentChapterProgress", new Type[0])]
    [InlineData("OnAddNonConsumableBoost", "AddNonConsumableBoost", new[] { typeof(NonConsumableLevelBoostType) })]
    [InlineData("OnPlayWildcartMatchAnimationEvent", "PlayWildcardMatchAnimation", new[] { typeof(Vector3), typeof(Action) })]
    [InlineData("OnAddHintEvent", "CheatAddHint", new[] { typeof(int) })]
    [InlineData("OnForceCaptureTimeNextEvent", "ForceCaptureTimeNex", new Type[0])]
    [InlineData("OnShowExtraEnergyMessageEvent", "ShowextraEnergyMessage", new[] { typeof(Action) })]
    [InlineData("OnStartFreeCrystalTimerEvent", "StartFreeCrystalTimer", new[] { typeof(TimeSpan), typeof(Action) })]
    [InlineData("OnScrollStBCabinEvent", "OnScrollStBCabin", new[] { typeof(float), typeof(SpriteRendererGroup), typeof(Action) })]
    [InlineData("OnDoLevelPreviewEnergyAnimEvent", "DoLevelPreviewEnergyAnim", new[] { typeof(Action), typeof(Button) })]
    [InlineData("OnTutorialHighliteObjectsEvent", "TutorialHighliteObjects", new[] { typeof(List<GameObject>) })]
    [InlineData("OnTutorialHighliteObjectsTransformEvent", "TutorialHighliteObjects", new[] { typeof(List<Transform>) })]
    [InlineData("OnShowShopWindowEvent", "ShowShopWindow", new[] { typeof(ShopWindowTab), typeof(bool), typeof(Action), typeof(bool) })]
    [InlineData("OnTriggerMapRewardVFXEvent", "OnTriggerMapRewardVFX", new[] { typeof(AnimatedMapRewardsFX), typeof(Vector3), typeof(int), typeof(Sprite), typeof(Action) })]
    [InlineData("OnLevelTimeRestoredEvent", "OnLevelTimeRestored", new[] { typeof(float), typeof(bool), typeof(bool), typeof(bool), typeof(bool) })]
    [InlineData(
        "OnShowLoseLevelAdPlacementWindowEvent",
        "OnShowLoseLevelAdPlacementWindow",
        new[] { typeof(bool), typeof(bool), typeof(bool), typeof(bool), typeof(bool), typeof(IRunningLevel) })]
    public void An_event_has_its_list_its_raise_method_and_its_argument_order(string list, string raise, Type[] arguments)
    {
        var field = typeof(EventHolder).GetField(list, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        // A plain Action is not generic and stands for no arguments. The rows here are all
        // actions; for a Func the generic arguments would end with the result type as well.
        Assert.Equal(arguments, field!.FieldType.IsGenericType ? field.FieldType.GetGenericArguments() : Type.EmptyTypes);
        // The argument types choose between overloads: TutorialHighliteObjects exists for two list
        // types, and a lookup by name alone would be ambiguous.
        var method = typeof(EventHolder).GetMethod(raise, BindingFlags.Public | BindingFlags.Instance, arguments);
        Assert.NotNull(method);
        Assert.Equal(typeof(void), method!.ReturnType);
    }

    [Fact]
    public void The_two_highlight_raises_reach_the_list_of_their_argument_type()
    {
        var bus = new EventHolder();
        var calls = new List<string>();
        bus.OnTutorialHighliteObjectsEvent += _ => calls.Add("objects");
        bus.OnTutorialHighliteObjectsTransformEvent += _ => calls.Add("transforms");

        // Raised in the opposite order to the subscriptions, so the recorded calls show which list
        // was reached and not merely that both were.
        bus.TutorialHighliteObjects(new List<Transform>());
        bus.TutorialHighliteObjects(new List<GameObject>());

        Assert.Equal(new[] { "transforms", "objects" }, calls);
    }

    [Fact]
    public void A_raise_hands_the_arguments_over_in_order_and_an_event_nobody_handles_does_nothing()
    {
        var bus = new EventHolder();
        // With no handler the callback is just dropped. It throws if anything runs it, which would
        // fail the test.
        bus.OnShowTreasurePathInviteWindow(() => throw new InvalidOperationException("no one shows this window"));
        bus.OnAddWatch(3);

        (float Time, bool Wild, bool Hint, bool Freeze, bool Pairs)? seen = null;
        bus.OnLevelTimeRestoredEvent += (time, wild, hint, freeze, pairs) => seen = (time, wild, hint, freeze, pairs);
        // The flags alternate, so swapping two neighbouring arguments on the way would change the
        // tuple that is compared.
        bus.OnLevelTimeRestored(30f, true, false, true, false);

        Assert.Equal((30f, true, false, true, false), seen);
    }
}
