using System.Reflection;

namespace Lanternmoor.Engine.Injection;

/// <summary>One field, property or method of a class that the container fills after construction.</summary>
internal sealed class InjectedMember
{
    private InjectedMember(MemberInfo member, Type? valueType, ParameterInfo[] parameters, bool optional)
    {
        Member = member;
        ValueType = valueType;
        Parameters = parameters;
        Optional = optional;
    }

    public MemberInfo Member { get; }

    /// <summary>The type of a field or property; null for a method.</summary>
    public Type? ValueType { get; }

    public ParameterInfo[] Parameters { get; }

    public bool Optional { get; }

    public static InjectedMember ForField(FieldInfo field, bool optional) => new(field, field.FieldType, Array.Empty<ParameterInfo>(), optional);

    public static InjectedMember ForProperty(PropertyInfo property, bool optional) => new(property, property.PropertyType, Array.Empty<ParameterInfo>(), optional);

    public static InjectedMember ForMethod(MethodInfo method) => new(method, null, method.GetParameters(), optional: false);
}
