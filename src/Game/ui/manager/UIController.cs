using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The window manager, a scene object made from the template "Prefabs/UI/UIController". The root installer
/// binds it and calls <see cref="Initialize"/> at once, so its show and close handlers are on the bus before
/// any service can raise a show event. New-style windows are created from their templates through the
/// container (which gives each view a fresh mediator), kept in <see cref="m_poolWindowNew"/>, shown over the
/// modal blocker, and destroyed when closed with removal. So far it handles the options window, the exit
/// button and the closing of new-style windows.
/// </summary>
public sealed class UIController : Component
{
    public readonly List<IBaseWindow> m_poolWindowNew = new();

    private EventHolder? m_eventHolder;
    private DiContainer? m_container;
    private GameObject? m_window;
    private GameObject? m_modalBlocker;
    private GlobalConst? m_globalConst;
    private Options? m_options;
    private MessageWindow? m_messageWindow;

    /// <summary>The parent of every window.</summary>
    public Transform WindowsTransform => WindowsRoot.Transform;

    public bool IsModalBlockerActive => m_modalBlocker is { IsDestroyed: false, ActiveSelf: true };

    public bool IsInitialized => m_container is not null;

    private DiContainer Container => m_container ?? throw new InvalidOperationException("[UIController] A window was asked for before Initialize.");

    private GlobalConst Constants => m_globalConst ?? throw new InvalidOperationException("[UIController] Used before Initialize.");

    private GameObject WindowsRoot
    {
        get
        {
            if (m_window is null || m_window.IsDestroyed)
            {
                m_window = new GameObject("Windows", Transform);
            }

            return m_window;
        }
    }

    [Inject]
    public void Construct(EventHolder eventHolder) => m_eventHolder = eventHolder;

    /// <summary>Keeps the container for creating windows and subscribes the handlers; once, while the root installer runs.</summary>
    public void Initialize(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (m_container is not null)
        {
            return;
        }

        if (GameObject.Transform.Parent is null)
        {
            GameObject.DontDestroyOnLoad();
        }

        m_container = container;
        m_globalConst = container.Resolve<GlobalConst>();
        InitEvents();
    }

    /// <summary>The handlers stay subscribed for the whole run: the manager lives as long as the bus.</summary>
    public void InitEvents()
    {
        var events = m_eventHolder ?? throw new InvalidOperationException("[UIController] InitEvents before the bus was injected.");
        events.OnSettingButtonClickEvent += ShowOptions;
        events.OnExitButtonClickEvent += OnExit;
        events.OnWindowCloseNewEvent += CloseWindow;
    }

    public void ShowOptions()
    {
        if (IsEmpty(m_options))
        {
            m_options = CreateNewWindow<Options>(Constants.UIOptionsPath);
        }

        DisplayWindow(m_options!, true, true);
    }

    /// <summary>Shows the message dialog with one button; <paramref name="onFinish"/> runs when the player confirms.</summary>
    public void ShowMessageDialog(string message, string header, string button, Action onFinish)
    {
        var data = Container.Resolve<MessageWindowDataModel>();
        data.Message = message;
        data.Header = header;
        data.ButtonOk = button;
        data.OnOk = onFinish;
        if (IsEmpty(m_messageWindow))
        {
            m_messageWindow = CreateNewWindow<MessageWindow>(Constants.UIYMessageWindowWindowPath);
        }

        DisplayWindow(m_messageWindow!, true, true);
    }

    /// <summary>The exit button of the main menu leaves the game to the platform; nothing to do here.</summary>
    public void OnExit()
    {
    }

    /// <summary>
    /// Creates the window from its template under the windows root and injects it (which runs the view's
    /// <c>Construct</c> with its mediator), then initialises it. Until a window has a template of its own,
    /// a bare object carrying the view stands in, so the window still works with its mediator.
    /// </summary>
    public T CreateNewWindow<T>(string path)
        where T : BaseWindow
    {
        var container = Container;
        T? view = null;
        if (GameObject.World.Templates.Exists(path))
        {
            var go = container.InstantiateTemplate(path, WindowsTransform);
            view = go?.GetComponentInChildren<T>(includeInactive: true);
            if (view is null && go is not null)
            {
                Destroy(go);
            }
        }

        if (view is null)
        {
            var go = new GameObject(typeof(T).Name, WindowsTransform);
            view = container.InstantiateComponent<T>(go);
        }

        ((IBaseWindow)view).Initialize();
        return view;
    }

    public void DisplayWindow(IBaseWindow windowToDisplay, bool shouldHideSidePanels, bool shouldChangeFade)
    {
        ArgumentNullException.ThrowIfNull(windowToDisplay);
        if (!m_poolWindowNew.Contains(windowToDisplay))
        {
            m_poolWindowNew.Add(windowToDisplay);
        }

        windowToDisplay.Show();
        if (shouldChangeFade)
        {
            ChangeWindowFadeState(windowToDisplay);
        }
    }

    /// <summary>Places the modal blocker under the top window, or hides it when no window is open.</summary>
    public void ChangeWindowFadeState(IBaseWindow lastWindow)
    {
        if (m_poolWindowNew.Count == 0)
        {
            SwitchWindowFadeState(false);
            return;
        }

        if (lastWindow is BaseWindow view)
        {
            SwitchWindowFadeState(true);
            ModalBlocker.Transform.SetAsLastSibling();
            view.Transform.SetAsLastSibling();
        }
    }

    /// <summary>Handler of the bus's close request, which mediators raise for their own window.</summary>
    public void CloseWindow(IBaseWindow window, bool isRemoveFromPool, bool isShowPanel)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (isRemoveFromPool)
        {
            m_poolWindowNew.Remove(window);
            window.Dispose();
            window.Close();
            if (m_poolWindowNew.Count > 0 && m_poolWindowNew[^1] is BaseWindow top)
            {
                top.GameObject.SetActive(true);
                ((IBaseWindow)top).Show();
                top.Transform.SetAsLastSibling();
            }
        }
        else if (window is BaseWindow hidden)
        {
            hidden.GameObject.SetActive(false);
        }

        if (m_poolWindowNew.Count == 0)
        {
            SwitchWindowFadeState(false);
        }
    }

    /// <summary>True when the new-style pool holds a <typeparamref name="T"/>, hidden ones included.</summary>
    public bool IsWindowOpened<T>()
        where T : IBaseWindow
    {
        foreach (var window in m_poolWindowNew)
        {
            if (window is T)
            {
                return true;
            }
        }

        return false;
    }

    public void SwitchWindowFadeState(bool isActive) => ModalBlocker.SetActive(isActive);

    /// <summary>A cache is empty when it holds nothing or its window is destroyed (or going at the end of this frame).</summary>
    private static bool IsEmpty(BaseWindow? window) =>
        window is null || window.IsDestroyed || window.IsPendingDestroy || window.GameObject.IsDestroyed || window.GameObject.IsPendingDestroy;

    private GameObject ModalBlocker
    {
        get
        {
            if (m_modalBlocker is null || m_modalBlocker.IsDestroyed)
            {
                m_modalBlocker = new GameObject("ModalBlocker", WindowsTransform);
                m_modalBlocker.SetActive(false);
            }

            return m_modalBlocker;
        }
    }
}
