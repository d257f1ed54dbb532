namespace Lanternmoor.Game;

/// <summary>
/// The flight of an item thrown to a new place (a bomb's blast, the shuffle of a restore): through a middle point to
/// its landing, each leg the same length, then it is set down there and can be pressed again. The caller takes the
/// item out of play before choosing the landing.
/// </summary>
public static class ItemScatterFlight
{
    /// <summary>Flies <paramref name="item"/>; a flight already on it stops and this one takes over. <paramref name="landed"/> runs once it is down, unless it went meanwhile.</summary>
    public static void Start(LevelItem item, Vector3 through, Vector3 landing, float legDuration, Action? landed = null)
    {
        var t = item.Transform;
        Tweens.Kill(t);
        var sequence = Tweens.Sequence().SetTarget(t);
        sequence.Append(t.TweenLocalMove(through, legDuration));
        sequence.Append(t.TweenLocalMove(landing, legDuration));
        sequence.AppendCallback(() =>
        {
            if (!item.IsAlive())
            {
                return;
            }

            item.SetPosition(landing);
            item.ActiveColider(true);
            landed?.Invoke();
        });
    }
}
