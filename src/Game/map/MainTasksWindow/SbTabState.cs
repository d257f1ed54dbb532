namespace Lanternmoor.Game;

/// <summary>
/// A page of the main tasks window: made from its template under the window's tabs holder, initialised once
/// after the machine registers it, shown on <see cref="Enter"/>, hidden on <see cref="Exit"/> (harmless twice),
/// disposed when the window closes. A page never enters another page. What a page binds with <see cref="OnClick"/>
/// or keeps in <see cref="Owned"/> is let go in the base's <see cref="DisposeState"/>, which a page's own calls.
/// </summary>
public class SbTabState : Component, ISbTabState
{
    /// <summary>What the page reads and raises; given by the window's mediator when it makes the page.</summary>
    public MainTasksServices? Services { get; set; }

    /// <summary>The page's bus subscriptions and button listeners, let go when the page is disposed.</summary>
    protected Subscriptions Owned { get; } = new();

    public virtual void InitializeState()
    {
    }

    public virtual void InitializeState(Label? text)
    {
    }

    public virtual void Enter() => GameObject.SetActive(true);

    public virtual void Exit() => GameObject.SetActive(false);

    public virtual void DisposeState() => Owned.Dispose();

    /// <summary>Calls <paramref name="onClick"/> on each click of <paramref name="button"/> (none when it is missing) until the page is disposed.</summary>
    protected void OnClick(Button? button, Action onClick) => Owned.OnClick(button, onClick);
}
