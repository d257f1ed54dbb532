namespace Lanternmoor.Game;

/// <summary>A cloud data state that the factory makes once per key and then hands out again.</summary>
public abstract class CloudDataStateCached : CloudDataState
{
    public override bool UseCache => true;
}
