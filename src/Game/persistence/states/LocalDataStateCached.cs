namespace Lanternmoor.Game;

/// <summary>A local data state that the factory makes once per key and then hands out again.</summary>
public abstract class LocalDataStateCached : LocalDataState
{
    public override bool UseCache => true;
}
