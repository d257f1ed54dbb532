using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The parent object of the series of an associative-series level, made from its template; so far it notes its
/// start and end. It is not ticked with the other per-level services.
/// </summary>
public class AssociativeSeriesService : Component, IDisposable
{
    public const string TemplatePath = "Prefabs/Levels/Associative_SeriesTriple_Parent";

    public bool IsInitialized { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Dispose() => IsDisposed = true;
}
