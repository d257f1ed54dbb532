namespace Lanternmoor.Game;

/// <summary>The platform store: given the products, it answers the listener with itself or with a failure.</summary>
public interface IStore
{
    void Initialize(IReadOnlyList<StoreProductDefinition> products, IStoreListener listener);
}
