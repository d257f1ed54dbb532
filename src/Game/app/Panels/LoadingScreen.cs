namespace Lanternmoor.Game;

/// <summary>The loading panel between scenes; so far <see cref="SetData"/> runs the caller's step at once.</summary>
public class LoadingScreen : ObjectPanel
{
    /// <summary>Restarts the loading and runs <paramref name="invock"/> (the scene change it covers) at once.</summary>
    public virtual void SetData(Action? invock) => invock?.Invoke();
}
