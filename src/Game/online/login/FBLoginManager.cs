using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The Facebook sign-in, whose button only says it is coming; its object lives for the whole run.</summary>
public class FBLoginManager : Component, ILoginManager
{
    public void Initialize() => GameObject.DontDestroyOnLoad();
}
