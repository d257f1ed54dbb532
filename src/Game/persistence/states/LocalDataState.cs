namespace Lanternmoor.Game;

/// <summary>A data state that stays on the device.</summary>
public abstract class LocalDataState : AbstractDataState
{
    public override bool UseCloud => false;
}
