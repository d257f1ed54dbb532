namespace Lanternmoor.Game;

/// <summary>A data state whose every property write is reported to the cloud save, which sends it with the next save.</summary>
public abstract class CloudDataState : AbstractDataState
{
    public override bool UseCloud => true;
}
