namespace Lanternmoor.Engine.Injection;

/// <summary>A factory whose caller passes two values to each product, matched to parameters by type in order.</summary>
public class Factory<TArg1, TArg2, T> : FactoryBase
    where T : class
{
    private static readonly Type[] s_argumentTypes = { typeof(TArg1), typeof(TArg2) };

    public virtual T Create(TArg1 first, TArg2 second) => (T)CreateProduct(s_argumentTypes, new object?[] { first, second });
}
