namespace Lanternmoor.Game;

/// <summary>
/// A side-bar icon of the map. Its template's root carries it; the icon service makes it through the container,
/// which runs the kind's injected <c>Construct</c>, then calls <see cref="Initialize"/> (subscriptions and button
/// listeners), then <see cref="UpdateElement"/> at once and at every refresh of the map view, and
/// <see cref="Dispose"/> when the icon closes (its object is destroyed right after) or the map's HUD goes.
/// Awaited work of an icon waits on <see cref="DestroyToken"/>, which is cancelled when the object is destroyed.
/// </summary>
public abstract class AbstractMapEventElement : Component, IAbstractMapEventElement
{
    /// <summary>The application's configuration facts.</summary>
    [Inject]
    public IConfigSession m_configSession = null!;
    private readonly CancellationTokenSource m_destroyed = new();

    /// <summary>The bus handlers and tap listeners the icon added in <see cref="Initialize"/>; <see cref="Dispose"/> lets them go.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    public virtual GameObject ElementObject => GameObject;

    /// <summary>Cancelled when the icon's object is destroyed.</summary>
    public CancellationToken DestroyToken => m_destroyed.Token;

    public virtual void Initialize()
    {
    }

    public virtual void UpdateElement()
    {
    }

    /// <summary>Drops the icon's bus handlers and button listeners; kinds that add more call this last.</summary>
    public virtual void Dispose() => Subscriptions.Dispose();

    /// <summary>Adds a tap listener that <see cref="Dispose"/> removes.</summary>
    protected void Listen(Button? button, Action listener) => Subscriptions.OnClick(button, listener);

    protected static void SetActive(Component? component, bool active) => component?.GameObject.SetActive(active);

    protected static void SetActive(GameObject? gameObject, bool active) => gameObject?.SetActive(active);

    protected static void SetText(Label? label, string text) => HudControls.SetText(label, text);

    protected override void OnDestroy()
    {
        m_destroyed.Cancel();
        m_destroyed.Dispose();
    }

    /// <summary>Whether the game runs in debug mode, which may shorten the closing stages.</summary>
    protected bool IsDebugMode => m_configSession.IsDebugMode;
}
