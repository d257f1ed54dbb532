namespace Lanternmoor.Engine.Injection;

/// <summary>
/// One registration in a container: the types it answers, the class it makes, how and how often. Built
/// step by step by a <see cref="BindingBuilder{T}"/>; read by the container when a request arrives.
/// </summary>
internal sealed class Binding
{
    public Binding(DiContainer owner, Type concreteType, BindingRegistration registration, int order)
    {
        Owner = owner;
        ConcreteType = concreteType;
        Registration = registration;
        Order = order;
    }

    public DiContainer Owner { get; }

    public Type ConcreteType { get; set; }

    public BindingRegistration Registration { get; set; }

    /// <summary>Position among the owner's bindings; execution-order ties keep it.</summary>
    public int Order { get; }

    public bool IsTransient { get; set; }

    public BindingSource Source { get; set; } = BindingSource.New;

    /// <summary>When set, only requests made while injecting this type (or a subclass) see the binding.</summary>
    public Type? InjectedInto { get; set; }

    public string? TemplatePath { get; set; }

    public Func<DiContainer, object>? Method { get; set; }

    public FactoryRecipe? Recipe { get; set; }

    public bool HasInstance { get; set; }

    /// <summary>Set once no contract of the owner leads to it any more (<see cref="DiContainer.Unbind{T}"/>).</summary>
    public bool IsUnbound { get; set; }

    public object? Instance { get; set; }

    public bool HasLifecycle => Registration is BindingRegistration.WithInterfaces or BindingRegistration.InterfacesOnly;

    public bool IsVisibleTo(Type? requester) => InjectedInto is null || (requester is not null && InjectedInto.IsAssignableFrom(requester));
}
