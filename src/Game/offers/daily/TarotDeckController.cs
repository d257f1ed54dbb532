namespace Lanternmoor.Game;

/// <summary>Part of the daily reward offers; reads no configuration yet.</summary>
public class TarotDeckController
{
}
