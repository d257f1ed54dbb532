using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>A level's element on the chapter map; so far the level it stands for, and crown and star checks that have nothing to animate yet.</summary>
public class MapElement : Component
{
    /// <summary>The level the element stands for.</summary>
    public int m_levelNumber;

    /// <summary>Sets the element's crown and stars display; <paramref name="onFinish"/> runs once, when the crown is shown.</summary>
    public void CheckIfCrownReady(Action? onFinish) => onFinish?.Invoke();

    /// <summary>Shows stars won since the last look; <paramref name="onFinish"/> runs once, when they are shown.</summary>
    public void CheckForStarsUpgrade(Action? onFinish) => onFinish?.Invoke();
}
