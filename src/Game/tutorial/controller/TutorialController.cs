using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The tutorial controller; so far its object lives for the whole run and no tutorial runs.</summary>
public class TutorialController : Component
{
    /// <summary>True while a tutorial runs.</summary>
    public bool m_isActiveTutorial;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        GameObject.DontDestroyOnLoad();
        IsInitialized = true;
    }
}
