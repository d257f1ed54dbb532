namespace Lanternmoor.Game;

/// <summary>A social sign-in.</summary>
public interface ILoginManager
{
}
