namespace Lanternmoor.Engine.Injection;

/// <summary>
/// Marks what the container fills: the constructor to call (when a class has several), and the fields,
/// properties and methods (by convention named <c>Construct</c>) it sets or calls once the object exists.
/// Fields and properties are set before methods; a base class's members come before a derived class's.
/// </summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>For fields and properties: leave the member as it is when nothing is bound for its type.</summary>
    public bool Optional { get; set; }
}
