using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The Apple sign-in, which this platform does not offer; its object lives for the whole run.</summary>
public class AppleLoginManager : Component, ILoginManager
{
    public bool IsSupported { get; private set; }

    public void Initialize()
    {
        GameObject.DontDestroyOnLoad();
        Log.Info("[AppleLoginManager] Platform is not supported");
    }
}
