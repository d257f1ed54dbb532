namespace Lanternmoor.Game;

/// <summary>The rewarded-advertisement placements with charges; so far it only remembers being initialised.</summary>
public class MotivationADSHolder
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
