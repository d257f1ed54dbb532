namespace Lanternmoor.Game;

/// <summary>A window's decorations by level difficulty (0 easy, 1 hard, 2 very hard); so far the help page's template fills it.</summary>
public class DecorContainer
{
    public List<LevelDecor> Decors { get; } = new();

    /// <summary>The first decoration of the difficulty, or none.</summary>
    public LevelDecor? GetCurrentLevelDecor(int difficulty)
    {
        foreach (var decor in Decors)
        {
            if (decor.Difficulty == difficulty)
            {
                return decor;
            }
        }

        return null;
    }
}
