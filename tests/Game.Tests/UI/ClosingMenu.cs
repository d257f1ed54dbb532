namespace Lanternmoor.Game.Tests.UI;

/// <summary>A main menu that counts its closes (each destroys it, as the menu's does).</summary>
public sealed class ClosingMenu : MainMenu
{
    public int Closes { get; private set; }

    public override void Close()
    {
        Closes++;
        base.Close();
    }
}
