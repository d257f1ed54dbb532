namespace Lanternmoor.Game;

/// <summary>A token that undoes something (a subscription, say) when disposed; every dispose runs the action again.</summary>
public sealed class Disposable : IDisposable
{
    private readonly Action? _onDispose;

    public Disposable(Action? onDispose)
    {
        _onDispose = onDispose;
    }

    public void Dispose() => _onDispose?.Invoke();
}
