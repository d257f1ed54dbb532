namespace Lanternmoor.Engine.Injection;

/// <summary>
/// Fluent description of a factory binding. The factory itself is a single unless <see cref="AsTransient"/>;
/// the options shape what each <c>Create</c> makes.
/// </summary>
public sealed class FactoryBindingBuilder<T>
    where T : class
{
    private readonly Binding m_binding;
    private readonly FactoryRecipe m_recipe;

    internal FactoryBindingBuilder(Binding binding, FactoryRecipe recipe)
    {
        m_binding = binding;
        m_recipe = recipe;
    }

    public FactoryBindingBuilder<T> AsSingle()
    {
        m_binding.IsTransient = false;
        return this;
    }

    /// <summary>A new factory for every request (each product is new either way).</summary>
    public FactoryBindingBuilder<T> AsTransient()
    {
        m_binding.IsTransient = true;
        return this;
    }

    /// <summary>Each product is a copy of the template at <paramref name="resourcePath"/>, answered by its component of class <typeparamref name="T"/>.</summary>
    public FactoryBindingBuilder<T> FromTemplate(string resourcePath)
    {
        RequireComponent(nameof(FromTemplate));
        m_recipe.TemplatePath = resourcePath;
        return this;
    }

    /// <summary>Names each product's game object (a new component object is named after its class otherwise).</summary>
    public FactoryBindingBuilder<T> WithGameObjectName(string name)
    {
        RequireComponent(nameof(WithGameObjectName));
        m_recipe.ObjectName = name;
        return this;
    }

    /// <summary>Places each product's game object under <paramref name="parent"/>.</summary>
    public FactoryBindingBuilder<T> UnderTransform(Transform? parent)
    {
        RequireComponent(nameof(UnderTransform));
        m_recipe.Parent = parent;
        return this;
    }

    /// <summary>Each product is what <paramref name="method"/> returns (called with the factory's container).</summary>
    public FactoryBindingBuilder<T> FromMethod(Func<DiContainer, T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        m_recipe.Method = method;
        return this;
    }

    private void RequireComponent(string option)
    {
        if (!typeof(Component).IsAssignableFrom(typeof(T)))
        {
            throw new InvalidOperationException($"{option} applies to factories of components; {TypeNames.Of(typeof(T))} is a plain class.");
        }
    }
}
