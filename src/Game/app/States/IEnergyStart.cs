namespace Lanternmoor.Game;

/// <summary>The energy as the main menu's Play starts it.</summary>
public interface IEnergyStart
{
    /// <summary>Pressed play: the first start of a profile fills the energy; every later press only loads and refreshes it.</summary>
    void Initialize();
}
