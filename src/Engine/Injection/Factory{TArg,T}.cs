namespace Lanternmoor.Engine.Injection;

/// <summary>A factory whose caller passes one value to each product, where its constructor or Construct takes that type.</summary>
public class Factory<TArg, T> : FactoryBase
    where T : class
{
    private static readonly Type[] s_argumentTypes = { typeof(TArg) };

    public virtual T Create(TArg argument) => (T)CreateProduct(s_argumentTypes, new object?[] { argument });
}
