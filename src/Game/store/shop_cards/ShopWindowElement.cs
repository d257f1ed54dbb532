namespace Lanternmoor.Game;

/// <summary>
/// What every element of the shop's tabs shares: the services the container hands it (<see cref="Construct"/>, before
/// the shop initialises it) and its object as the shop reads it.
/// </summary>
public abstract class ShopWindowElement<TServices> : Component
    where TServices : class
{
    protected TServices? m_services;

    public GameObject gameObject => GameObject;

    /// <summary>What the element was constructed with; asking before the container has given it is a fault.</summary>
    public TServices Services => m_services ?? throw new InvalidOperationException($"[{GetType().Name}] The element was not constructed.");

    [Inject]
    public void Construct(TServices services) => m_services = services;
}
