namespace Lanternmoor.Engine.Injection;

/// <summary>
/// What every factory shares: the container that made it (products are built and injected there, so a
/// scene's factory takes the scene's services) and the recipe of its binding. A factory only works when
/// a container made it through <see cref="DiContainer.BindFactory{T,TFactory}"/>.
/// </summary>
public abstract class FactoryBase
{
    private DiContainer? m_container;
    private FactoryRecipe? m_recipe;

    /// <summary>The container that made this factory.</summary>
    protected DiContainer Container => m_container ?? throw NotBound();

    internal void Attach(DiContainer container, FactoryRecipe recipe)
    {
        m_container = container;
        m_recipe = recipe;
    }

    private protected object CreateProduct(Type[]? argumentTypes, object?[]? arguments)
    {
        if (m_container is null || m_recipe is null)
        {
            throw NotBound();
        }

        var extra = argumentTypes is null ? null : new ExtraArguments(argumentTypes, arguments!);
        return m_container.CreateProduct(m_recipe, extra);
    }

    private InvalidOperationException NotBound() =>
        new($"{TypeNames.Of(GetType())} was not made by a container: bind it with BindFactory and ask the container for it.");
}
