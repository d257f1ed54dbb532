namespace Lanternmoor.Game.Tests.Level.Items;

/// <summary>
/// A headless world with a main camera (1920 x 1080, 108 pixels per unit, world origin at the screen centre), the
/// level's item factories and the models the click service works on, so tests press real colliders through the
/// engine's event system. While <see cref="Drug"/> is set, the drag service ticks once a frame, as the updater would.
/// </summary>
public sealed class ItemScene : IDisposable
{
    public ItemScene()
    {
        Host = new HeadlessHost();
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        Camera = camera.AddComponent(new Camera());
        Parent = new GameObject("Items").Transform;
        LevelItemTemplates.Register();

        Container = new DiContainer(Host.World);
        Application = new LevelParentServices(new EventHolder());
        LevelItemBindings.BindItemModels(Container, Application, Border);
        Audio = Container.Resolve<AudioController>();
        Container.Bind<ClickItemService>().AsSingle();
        Container.Bind<CellService>().AsSingle();
        LevelItemBindings.BindItemFactories(Container, Parent);
        Container.Start();
        new GameObject("DrugDriver").AddComponent(new DrugDriver(this));
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public AudioController Audio { get; }

    public Transform Parent { get; }

    public DiContainer Container { get; }

    /// <summary>What the level's services take from the application.</summary>
    internal LevelParentServices Application { get; }

    public LevelBorderDataModel Border { get; } = new()
    {
        MinX = -8f,
        MaxX = 8f,
        MinY = -4f,
        MaxY = 4f,
        MinXSpawnArea = -8f,
        MaxXSpawnArea = 8f,
        MinYSpawnArea = -4f,
        MaxYSpawnArea = 4f,
        BottomUIMinYValue = -3f,
        BottomMinXPosition = -2f,
        BottomMaxXPosition = 2f,
    };

    public CellService Cells => Container.Resolve<CellService>();

    public LevelDrugService? Drug { get; set; }

    public ActiveItemDataModel Active => Container.Resolve<ActiveItemDataModel>();

    public DrugItemsDatModel Dragged => Container.Resolve<DrugItemsDatModel>();

    public LevelDataModel Level => Container.Resolve<LevelDataModel>();

    /// <summary>A square picture one unit wide, opaque only inside its inscribed circle when <paramref name="round"/>.</summary>
    public static Sprite Picture(string name, bool round = false, int pixels = 100)
    {
        var data = new byte[pixels * pixels * 4];
        var r = pixels / 2f;
        for (var y = 0; y < pixels; y++)
        {
            for (var x = 0; x < pixels; x++)
            {
                var inside = !round || Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) <= r;
                var i = ((y * pixels) + x) * 4;
                data[i] = data[i + 1] = data[i + 2] = 255;
                data[i + 3] = inside ? (byte)255 : (byte)0;
            }
        }

        return new Sprite(name, new Texture(name, pixels, pixels, data));
    }

    /// <summary>A one-unit item from the plain factory, resting at <paramref name="at"/>.</summary>
    public T Make<T>(Vector3 at, int id = 2, bool draggable = true, bool polygon = false)
        where T : LevelItem
    {
        T item = typeof(T) == typeof(LevelItemBombs) ? (T)(LevelItem)Container.Resolve<FactoryItemBombs>().Create()
            : typeof(T) == typeof(LevelItemLeaf) ? (T)(LevelItem)Container.Resolve<FactoryItemLeaf>().Create()
            : typeof(T) == typeof(LevelItemTransform) ? (T)(LevelItem)Container.Resolve<FactoryItemTransform>().Create()
            : (T)Container.Resolve<FactoryItem>().Create();
        item.SetSprite(Picture("cup"), polygon);
        item.SetID(id);
        item.IsDrugeble = draggable;
        item.SetPosition(at);
        item.Audio = Audio;
        return item;
    }

    public Vector2 Screen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses at one world point, moves to another over a few frames and releases there.</summary>
    public void Drag(Vector3 from, Vector3 to) => Host.Drag(Screen(from), Screen(to), steps: 5);

    public void Tap(Vector3 at) => Host.Click(Screen(at));

    /// <summary>Whether the audio controller started the sound (its source is named after the clip, the last part of the name).</summary>
    public bool Played(string sound) => Audio.m_playingSoundsList.Contains(sound[(sound.LastIndexOf('/') + 1)..]);

    public void Dispose()
    {
        Application.Dispose();
        Host.Dispose();
    }

    private sealed class DrugDriver(ItemScene scene) : Component
    {
        protected override void Update() => scene.Drug?.Tick();
    }
}
