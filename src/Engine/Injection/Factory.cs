namespace Lanternmoor.Engine.Injection;

/// <summary>
/// A factory service: each <see cref="Create"/> makes a new, injected <typeparamref name="T"/> (for a
/// component, a new game object carrying it, or a copy of the binding's template). Game factories derive
/// from it, usually as a nested class of the product (<c>LevelItem.FactoryItem</c>).
/// </summary>
public class Factory<T> : FactoryBase
    where T : class
{
    public virtual T Create() => (T)CreateProduct(null, null);
}
