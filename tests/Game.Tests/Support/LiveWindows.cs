namespace Lanternmoor.Game.Tests;

/// <summary>The windows of the window manager's pool that are still up: neither destroyed nor about to be.</summary>
internal static class LiveWindows
{
    public static IEnumerable<T> Live<T>(this UIController ui)
        where T : BaseWindow => ui.m_poolWindowNew.OfType<T>().Where(w => !w.GameObject.IsDestroyed && !w.GameObject.IsPendingDestroy);
}
