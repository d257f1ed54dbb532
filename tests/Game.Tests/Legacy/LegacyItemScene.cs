using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.Legacy;

using LevelItem = Lanternmoor.Game.Legacy.LevelItem;

/// <summary>
/// A headless world for first-generation items: the bus, a tutorial the test sets, and frames of 1/30 s on the
/// host's fake clock. Items are made as a builder makes them, given the bus and the tutorial first. The bus
/// lines the items raise are written down in <see cref="Heard"/> in the order they came.
/// </summary>
public sealed class LegacyItemScene : IDisposable
{
    public LegacyItemScene()
    {
        Host = new HeadlessHost();
        Host.StepFrame();
        Events.OnItemActiveEvent += item => Heard.Add("active " + item.GameObject.Name);
        Events.OnItemDeactivateEvent += item => Heard.Add("deactivate " + item.GameObject.Name);
        Events.OnBoxClickEvent += value => Heard.Add("box " + value);
        Events.OnItemsMatchFinishEvent += finished => Heard.Add("match finish " + finished);
        Events.OnBombDoneEvent += () => Heard.Add("bomb done");
        Events.OnShowNextHintLineEvent += debit => Heard.Add("next line " + debit);
        Events.OnTutorialTriggeredEvent += (type, name, _) => Heard.Add(type + " " + name);
    }

    public HeadlessHost Host { get; }

    public EventHolder Events { get; } = new();

    public FakeTutorialState Tutorial { get; } = new();

    public List<string> Heard { get; } = new();

    /// <summary>Seconds on the world's clock.</summary>
    public static float Now => Lanternmoor.Engine.Time.TimeSinceStart;

    /// <summary>A heap element at <paramref name="at"/>, initialised as the heap builder does.</summary>
    public HO_Element Element(string name, Vector3 at, ElementType type = ElementType.HoElement, int key = -1, bool draggable = false, bool staying = false)
    {
        var element = Given(new GameObject(name).AddComponent<HO_Element>());
        element.Transform.LocalPosition = at;
        element.m_keyInPair = key;
        if (type is ElementType.Cristal or ElementType.Bomb)
        {
            element.Initialize(null, type);
        }
        else
        {
            element.Initialize(null, type, BoxType.none, draggable, staying, null);
        }

        return element;
    }

    /// <summary>A component given the scene's bus, tutorial and a wide screen before anything else.</summary>
    public T Given<T>(T item)
        where T : LevelItem
    {
        item.Events = Events;
        item.Tutorial = Tutorial;
        item.AspectRatio = static () => 16f / 9f;
        return item;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / HeadlessHost.FrameSeconds) - 1e-3f));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxFrames"/> frames; false when it never did.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames = 300)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.StepFrame();
        }

        return done();
    }

    /// <summary>The pointer moves there without a press (no collider under it hears anything).</summary>
    public void PointAt(Vector2 screen) => Host.Input.SetPointer(screen, held: false);

    public void Dispose() => Host.Dispose();
}
