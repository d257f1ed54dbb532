namespace Lanternmoor.Game;

/// <summary>Whether one pre-level booster was earned by an advertisement and waits for the next level (not saved: lost when the game ends).</summary>
public class PlelevelAdsBurstModel : IPreLevelAdsBurst
{
    public bool IsEnable { get; set; }
}
