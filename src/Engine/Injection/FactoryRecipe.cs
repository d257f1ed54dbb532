namespace Lanternmoor.Engine.Injection;

/// <summary>How a factory binding makes each product: plain object, new component object, template copy or method.</summary>
internal sealed class FactoryRecipe
{
    public FactoryRecipe(Type productType)
    {
        ProductType = productType;
    }

    public Type ProductType { get; }

    public string? TemplatePath { get; set; }

    /// <summary>Name given to the product's game object; a new component object is named after its class otherwise.</summary>
    public string? ObjectName { get; set; }

    public Transform? Parent { get; set; }

    public Func<DiContainer, object>? Method { get; set; }
}
