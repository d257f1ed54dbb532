using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// The real application started headless, with what the window tests look at: the window manager, the bus, the
/// runtime data, the moves of the HUD's side elements, and a HUD panel whose template the test may provide.
/// </summary>
public sealed class WindowRun : IDisposable
{
    private readonly ApplicationRun m_run;

    public WindowRun(int width = 1920, int height = 1080, bool isDebugMode = false)
    {
        m_run = new ApplicationRun(width, height, isDebugMode);
        Bus.OnIngamePanelElementsMoveEvent += hide => Moves.Add(hide);
    }

    public ApplicationRun App => m_run;

    public HeadlessHost Host => m_run.Host;

    public World World => m_run.World;

    public EventHolder Bus => m_run.Bus;

    public UIController UI => m_run.Container.Resolve<UIController>();

    public RunTimeDataHub Hub => m_run.Container.Resolve<RunTimeDataHub>();


    /// <summary>Every <c>IngamePanelElementsMove</c> raised, true for away.</summary>
    public List<bool> Moves { get; } = new();

    public void Step(int frames = 1) => m_run.Step(frames);

    /// <summary>Gives the HUD panel a template in this world and shows it, so the window manager has a HUD.</summary>
    public InGamePanel ShowHud()
    {
        World.Templates.Register(GlobalConst.UISIngamePanelPath, () => UIBuilder.Element("IngamePanel").Anchor(AnchorPreset.Stretch).Add(new InGamePanel()));
        UI.ShowIngamePanel(false);
        return UI.InGamePanel!;
    }

    /// <summary>The active windows under the windows root, back to front, the modal blocker among them while it is up.</summary>
    public List<GameObject> ActiveWindowLayer()
    {
        var root = UI.WindowsTransform;
        var list = new List<GameObject>();
        for (var i = 0; i < root.ChildCount; i++)
        {
            var go = root.GetChild(i).GameObject;
            if (go.ActiveSelf && !go.IsPendingDestroy && !go.IsDestroyed)
            {
                list.Add(go);
            }
        }

        return list;
    }

    public void Dispose() => m_run.Dispose();
}
