namespace Lanternmoor.Game;

/// <summary>The main menu panel; so far it only shows and, when closed, destroys itself as every panel does.</summary>
public class MainMenu : ObjectPanel
{
}
