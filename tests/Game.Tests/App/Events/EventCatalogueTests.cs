using System.Reflection;

namespace Lanternmoor.Game.Tests.App.Events;

public sealed class EventCatalogueTests
{
    private static readonly FieldInfo[] s_lists = typeof(EventHolder)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
        .ToArray();

    private static bool IsQuery(FieldInfo list) => list.FieldType.Name.StartsWith("Func", StringComparison.Ordinal);

    private static int Arity(FieldInfo list)
    {
        var arguments = list.FieldType.IsGenericType ? list.FieldType.GetGenericArguments().Length : 0;
        return IsQuery(list) ? arguments - 1 : arguments;
    }

    [Fact]
    public void The_bus_has_557_handler_lists_522_actions_and_35_queries()
    {
        Assert.Equal(557, s_lists.Length);
        Assert.Equal(522, s_lists.Count(l => !IsQuery(l)));
        Assert.Equal(35, s_lists.Count(IsQuery));
        Assert.Equal(522, EventHolder.ActionCount);
        Assert.Equal(35, EventHolder.QueryCount);
    }

    [Fact]
    public void Actions_and_queries_take_as_many_arguments_as_the_catalogue_counts()
    {
        var actions = s_lists.Where(l => !IsQuery(l)).GroupBy(Arity).ToDictionary(g => g.Key, g => g.Count());
        var queries = s_lists.Where(IsQuery).GroupBy(Arity).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(new Dictionary<int, int> { [0] = 207, [1] = 204, [2] = 61, [3] = 34, [4] = 11, [5] = 4, [6] = 1 }, actions);
        Assert.Equal(new Dictionary<int, int> { [0] = 20, [1] = 11, [2] = 3, [4] = 1 }, queries);
    }

    // Names the catalogue spells unusually, and argument orders easy to get wrong.
    [Theory]
    [InlineData("OnSwapTwoCellsEnvent", "OnSwapTwoCells", new[] { typeof(Legacy.MatchThreeCell), typeof(Legacy.MatchThreeCell) })]
    [InlineData("OnReloadMainTasksWindow", "ReloadMainTasksWindow", new Type[0])]
    [InlineData("UpdateCurrentChapterProgress", "OnUpdateCurrentChapterProgress", new Type[0])]
    [InlineData("OnAddNonConsumableBoost", "AddNonConsumableBoost", new[] { typeof(NonConsumableLevelBoostType) })]
    [InlineData("OnPlayWildcartMatchAnimationEvent", "PlayWildcardMatchAnimation", new[] { typeof(Vector3), typeof(Action) })]
    [InlineData("OnAddHintEvent", "CheatAddHint", new[] { typeof(int) })]
    [InlineData("OnForceCaptureTimeNextEvent", "ForceCaptureTimeNex", new Type[0])]
    [InlineData("OnShowExtraEnergyMessageEvent", "ShowextraEnergyMessage", new[] { typeof(Action) })]
    [InlineData("OnStartFreeCrystalTimerEvent", "StartFreeCrystalTimer", new[] { typeof(TimeSpan), typeof(Action) })]
    [InlineData("OnCheckFinishEvent", "OnCheckFinish", new[] { typeof(Legacy.PeplineItem), typeof(bool) })]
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
        new[] { typeof(bool), typeof(bool), typeof(bool), typeof(bool), typeof(bool), typeof(LevelDataModel) })]
    public void An_event_has_its_list_its_raise_method_and_its_argument_order(string list, string raise, Type[] arguments)
    {
        var field = typeof(EventHolder).GetField(list, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Equal(arguments, field!.FieldType.IsGenericType ? field.FieldType.GetGenericArguments() : Type.EmptyTypes);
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

        bus.TutorialHighliteObjects(new List<Transform>());
        bus.TutorialHighliteObjects(new List<GameObject>());

        Assert.Equal(new[] { "transforms", "objects" }, calls);
    }

    [Fact]
    public void A_raise_hands_the_arguments_over_in_order_and_an_event_nobody_handles_does_nothing()
    {
        var bus = new EventHolder();
        bus.OnShowTreasurePathInviteWindow(() => throw new InvalidOperationException("no one shows this window"));
        bus.OnAddWatch(3);

        (float Time, bool Wild, bool Hint, bool Freeze, bool Pairs)? seen = null;
        bus.OnLevelTimeRestoredEvent += (time, wild, hint, freeze, pairs) => seen = (time, wild, hint, freeze, pairs);
        bus.OnLevelTimeRestored(30f, true, false, true, false);

        Assert.Equal((30f, true, false, true, false), seen);
    }
}
