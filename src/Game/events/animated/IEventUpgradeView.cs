namespace Lanternmoor.Game;

/// <summary>The flower or the bag of a window, as the level-complete window drives either: at rest, changing, bouncing.</summary>
public interface IEventUpgradeView
{
    void PlayIdle(int level);

    void PlayUpdate(int level);

    void PlayBounce(int level);

    void Dispose();
}
