using Lanternmoor.Game.Tests.Level.Placement;

namespace Lanternmoor.Game.Tests.Level.Bombs;

/// <summary>
/// A headless world with the bomb service, the click service that arms it and a placement service laid out for
/// a 1920x1080 pairs level. Items stand in a row at known places, each with a box collider; frames are stepped
/// on the host's fake clock and the bomb service ticks once after each, as the services updater does.
/// </summary>
public sealed class BombScene : IDisposable
{
    private readonly LevelParentServices m_parent;

    public BombScene()
    {
        Host = new HeadlessHost();
        m_parent = new LevelParentServices(Events);
        Level.IsPause = false;
        Level.LevelItems = new List<LevelItem>();
        Placement = SeededPlacement.PairsOnFullHd(Border);
        Click = new ClickItemService(Active, Level, Dragged, Armed, Bot, m_parent.NewTutorialDriver(Level, Bot), new CardSpotServiceModel(), Events, m_parent.Tutorial);
        Service = new LevelBombService(Armed, Level, Placement);
    }

    public HeadlessHost Host { get; }

    public EventHolder Events { get; } = new();

    public LevelDataModel Level { get; } = new();

    public ActiveItemDataModel Active { get; } = new();

    public DrugItemsDatModel Dragged { get; } = new();

    public BotDataModel Bot { get; } = new();

    public ActiveBombModel Armed { get; } = new();

    public LevelBorderDataModel Border { get; } = new();

    public RandomPosForItemService Placement { get; }

    public ClickItemService Click { get; }

    public LevelBombService Service { get; }

    /// <summary>An item of the set <paramref name="id"/> in play at (x, 1, z).</summary>
    public LevelItem Item(int id, float x, float z = -1f) => Add(new GameObject("item" + id).AddComponent<LevelItem>(), id, x, z);

    public LevelItemBombs Bomb(float x, float y) => Add(new GameObject("bomb").AddComponent<LevelItemBombs>(), 0, x, -2f, y);

    /// <summary>One frame on the fake clock, then the bomb service's tick.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame();
            Service.Tick();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds));

    public void Dispose()
    {
        Click.Dispose();
        m_parent.Dispose();
        Host.Dispose();
    }

    private T Add<T>(T item, int id, float x, float z, float y = 1f)
        where T : LevelItem
    {
        item.SetID(id);
        item.m_clickItemService = Click;
        item.m_extents = new Vector3(0.5f, 0.5f, 0f);
        item.m_collider = item.GameObject.AddComponent<BoxCollider2D>();
        item.SetPosition(new Vector3(x, y, z));
        Level.LevelItems!.Add(item);
        return item;
    }
}
