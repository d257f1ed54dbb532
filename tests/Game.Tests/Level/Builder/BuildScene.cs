namespace Lanternmoor.Game.Tests.Level.Builder;

/// <summary>
/// A headless world with the level's item factories and the real placement services on a fixed full-HD
/// phone screen, all drawing from one seeded sequence, so a builder can be run and its items inspected.
/// </summary>
public sealed class BuildScene : IDisposable
{
    /// <param name="levels">The level list the scene's container answers, when not the application's own.</param>
    public BuildScene(int seed = 7, LevelDataController? levels = null)
    {
        Host = new HeadlessHost();
        Random = new RandomSource(seed);
        Parent = new GameObject("Items").Transform;
        LevelItemTemplates.Register();

        Container = new DiContainer(Host.World);
        Application = new LevelParentServices(new EventHolder());
        LevelItemBindings.BindItemModels(Container, Application, levels: levels);
        Container.Bind<ClickItemService>().AsSingle();
        Container.Bind<CellService>().AsSingle();
        Container.Bind<ItemGridService>().AsSingle();
        Container.Bind<RandomPosForItemService>().FromMethod(c => new RandomPosForItemService(
            c.Resolve<LevelBorderDataModel>(), c.Resolve<ItemGridService>(), LevelScreenSpace.ForScreen(1920, 1080))
        {
            Random = Random,
        }).AsSingle();
        Container.Bind<RandomRotateItemService>().FromMethod(_ => new RandomRotateItemService { Random = Random }).AsSingle();
        LevelItemBindings.BindItemFactories(Container, Parent);
        Container.Start();
    }

    public HeadlessHost Host { get; }

    public RandomSource Random { get; }

    public Transform Parent { get; }

    public DiContainer Container { get; }

    /// <summary>What the level's services take from the application.</summary>
    internal LevelParentServices Application { get; }

    public FactoryItem Items => Container.Resolve<FactoryItem>();

    public FactoryItemTransform TransformItems => Container.Resolve<FactoryItemTransform>();

    public RandomPosForItemService Placement => Container.Resolve<RandomPosForItemService>();

    public RandomRotateItemService Rotation => Container.Resolve<RandomRotateItemService>();


    /// <summary>The set builders' services, drawing from <paramref name="random"/> or the scene's sequence.</summary>
    public ItemBuildServices Services(RandomSource? random = null) => new(Placement, Rotation, random ?? Random);

    /// <summary>Sets the level's borders as the level scene does before it builds.</summary>
    public LevelModel Level(string type, int pairs, int fakes = 0, Action<LevelModel>? more = null)
    {
        var level = new LevelModel { Type = type, PairCount = pairs, FakeCount = fakes, LevelNumber = 4, Time = 90, TotalScore = 500 };
        more?.Invoke(level);
        Placement.SetCurrentLevelBorders(level);
        return level;
    }

    /// <summary>Square one-unit pictures named <paramref name="prefix"/>0, 1, ...</summary>
    public static List<Sprite> Pictures(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => Picture(prefix + i)).ToList();

    /// <summary>Halves as the level resources give them: the two halves of picture k at positions 2k and 2k + 1.</summary>
    public static List<Sprite> Halves(int pictures) =>
        Enumerable.Range(0, pictures).SelectMany(k => new[] { Picture("pic" + k + " left"), Picture("pic" + k + " right") }).ToList();

    public static Sprite Picture(string name) => new(name, Texture.Solid(name, 100, 100, Color.White));

    /// <summary>The transformation kinds' pictures by shape: round, long and boxy ones and decoys; halves come as "shapeN left" and "shapeN right" at 2k and 2k + 1.</summary>
    public static Dictionary<string, List<Sprite>> Shapes(int circle, int others, int decoys, bool halves = false)
    {
        List<Sprite> Of(string prefix, int count) => halves
            ? Enumerable.Range(0, count / 2).SelectMany(k => new[] { Picture(prefix + k + " left"), Picture(prefix + k + " right") }).ToList()
            : Pictures(prefix, count);

        return new Dictionary<string, List<Sprite>>
        {
            [ResourceLevelService.CIRCLE] = Of("circle", circle),
            [ResourceLevelService.LONG] = Of("long", others),
            [ResourceLevelService.QUDRE] = Of("box", others),
            [ResourceLevelService.FAICK] = Of("decoy", decoys),
        };
    }

    public static Vector3 PositionOf(LevelItem item) => item.Transform.LocalPosition;

    public void Dispose()
    {
        Application.Dispose();
        Host.Dispose();
    }
}
