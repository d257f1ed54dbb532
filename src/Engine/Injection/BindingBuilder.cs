namespace Lanternmoor.Engine.Injection;

/// <summary>
/// Fluent description of one binding, returned by the container's Bind methods. A binding is a single
/// (one instance per container, made on first request) unless <see cref="AsTransient"/> says otherwise;
/// its instances come from the class's constructor unless a From method names another source.
/// </summary>
public sealed class BindingBuilder<T>
{
    private readonly Binding m_binding;

    internal BindingBuilder(Binding binding)
    {
        m_binding = binding;
    }

    /// <summary>Answers requests for the bound type with instances of <typeparamref name="TConcrete"/>.</summary>
    public BindingBuilder<TConcrete> To<TConcrete>()
        where TConcrete : T
    {
        if (m_binding.Registration != BindingRegistration.Plain || m_binding.Source != BindingSource.New)
        {
            throw new InvalidOperationException("To<...>() goes right after Bind<...>(), before any source is given.");
        }

        m_binding.ConcreteType = typeof(TConcrete);
        if (typeof(TConcrete) != typeof(T))
        {
            m_binding.Registration = BindingRegistration.InterfaceToClass;
        }

        return new BindingBuilder<TConcrete>(m_binding);
    }

    public BindingBuilder<T> AsSingle()
    {
        m_binding.IsTransient = false;
        return this;
    }

    /// <summary>A new instance for every request.</summary>
    public BindingBuilder<T> AsTransient()
    {
        if (m_binding.Source == BindingSource.Instance)
        {
            throw new InvalidOperationException($"A given instance of {TypeNames.Of(m_binding.ConcreteType)} cannot be new per request.");
        }

        m_binding.IsTransient = true;
        return this;
    }

    /// <summary>Only requests made while injecting <typeparamref name="TView"/> (or a subclass) see this binding.</summary>
    public BindingBuilder<T> WhenInjectedInto<TView>() => WhenInjectedInto(typeof(TView));

    public BindingBuilder<T> WhenInjectedInto(Type view)
    {
        m_binding.InjectedInto = view;
        return this;
    }

    /// <summary>Answers with the given object (it is not injected: whoever made it did that).</summary>
    public BindingBuilder<T> FromInstance(T instance)
    {
        if (instance is null)
        {
            throw new ArgumentNullException(nameof(instance));
        }

        SetSource(BindingSource.Instance);
        if (m_binding.IsTransient)
        {
            throw new InvalidOperationException($"A given instance of {TypeNames.Of(m_binding.ConcreteType)} cannot be new per request.");
        }

        m_binding.Owner.OnInstanceGiven(m_binding, instance);
        return this;
    }

    /// <summary>
    /// Makes the object from the template at <paramref name="resourcePath"/>, injects all its components
    /// before any wakes, and answers with its component of the bound class. A single's object is made
    /// when its installer finishes, or earlier if something asks for it first.
    /// </summary>
    public BindingBuilder<T> FromTemplate(string resourcePath)
    {
        if (!typeof(Component).IsAssignableFrom(m_binding.ConcreteType))
        {
            throw new ArgumentException($"{TypeNames.Of(m_binding.ConcreteType)} is not a component, so no template can carry it.", nameof(resourcePath));
        }

        SetSource(BindingSource.Template);
        m_binding.TemplatePath = resourcePath;
        m_binding.Owner.OnTemplateBound(m_binding);
        return this;
    }

    /// <summary>Answers with what <paramref name="method"/> returns (called with the binding's container; not injected further).</summary>
    public BindingBuilder<T> FromMethod(Func<DiContainer, T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        SetSource(BindingSource.Method);
        m_binding.Method = c => method(c)!;
        return this;
    }

    private void SetSource(BindingSource source)
    {
        if (m_binding.Source != BindingSource.New)
        {
            throw new InvalidOperationException($"The binding of {TypeNames.Of(m_binding.ConcreteType)} already has a source.");
        }

        m_binding.Source = source;
    }
}
