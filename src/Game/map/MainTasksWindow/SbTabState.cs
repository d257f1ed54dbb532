using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// A page of the main tasks window: made from its template under the window's tabs holder, initialised once
/// after the machine registers it, shown on <see cref="Enter"/>, hidden on <see cref="Exit"/> (harmless twice),
/// disposed when the window closes. A page never enters another page.
/// </summary>
public class SbTabState : Component, ISbTabState
{
    /// <summary>What the page reads and raises; given by the window's mediator when it makes the page.</summary>
    public MainTasksServices? Services { get; set; }

    public virtual void InitializeState()
    {
    }

    public virtual void InitializeState(Label? text)
    {
    }

    public virtual void Enter() => GameObject.SetActive(true);

    public virtual void Exit() => GameObject.SetActive(false);

    public virtual void DisposeState()
    {
    }
}
