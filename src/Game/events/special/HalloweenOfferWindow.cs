namespace Lanternmoor.Game;

/// <summary>The old-style Halloween offer window; so far it shows itself and keeps whether the player may close it.</summary>
public class HalloweenOfferWindow : ObjectWindow
{
    public bool IsCloseable { get; private set; }

    public override void Show(bool closeable)
    {
        IsCloseable = closeable;
        base.Show(closeable);
    }
}
