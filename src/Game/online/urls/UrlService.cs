namespace Lanternmoor.Game;

/// <summary>The configuration-server addresses; knows none yet.</summary>
public class UrlService
{
}
