namespace Lanternmoor.Engine.Injection;

/// <summary>
/// Values a factory's caller passes to the product. Each fills the first constructor or injected-method
/// parameter whose type accepts its declared type, once; one left over is a mistake worth reporting.
/// </summary>
internal sealed class ExtraArguments
{
    private readonly Type[] m_types;
    private readonly object?[] m_values;
    private readonly bool[] m_used;

    public ExtraArguments(Type[] types, object?[] values)
    {
        m_types = types;
        m_values = values;
        m_used = new bool[types.Length];
    }

    public bool TryTake(Type parameterType, out object? value)
    {
        for (var i = 0; i < m_types.Length; i++)
        {
            if (!m_used[i] && parameterType.IsAssignableFrom(m_types[i]))
            {
                m_used[i] = true;
                value = m_values[i];
                return true;
            }
        }

        value = null;
        return false;
    }

    public void EnsureAllUsed(Type product)
    {
        for (var i = 0; i < m_types.Length; i++)
        {
            if (!m_used[i])
            {
                throw new InjectionException($"{TypeNames.Of(product)} takes no {TypeNames.Of(m_types[i])}, yet its factory was given one.");
            }
        }
    }
}
