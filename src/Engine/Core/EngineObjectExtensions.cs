using System.Diagnostics.CodeAnalysis;

namespace Lanternmoor.Engine;

public static class EngineObjectExtensions
{
    /// <summary>The liveness test on references: false for null and for destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
