namespace Lanternmoor.Game;

/// <summary>The current profile's name (the profiles container answers it).</summary>
public interface ICurrentProfileName
{
    string CurrentProfileName { get; }
}
