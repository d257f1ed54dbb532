using System.Reflection;

namespace Lanternmoor.Engine.Injection;

/// <summary>A constructor's or an injected method's parameter, as the container needs it.</summary>
internal readonly record struct InjectedParameter(Type ParameterType, bool HasDefaultValue, object? DefaultValue)
{
    public static InjectedParameter[] Of(MethodBase method) =>
        [.. method.GetParameters().Select(p => new InjectedParameter(p.ParameterType, p.HasDefaultValue, p.HasDefaultValue ? p.DefaultValue : null))];
}

/// <summary>
/// One field, property or method of a class that the container fills after construction. It keeps the member's
/// handle, not its reflection object: a reflection object keeps every member its type's reflection ever listed (the
/// container lists them all to find the marked ones), some 1.6 MB for the game's classes; the object is found again
/// from the handle when the member is filled.
/// </summary>
internal sealed class InjectedMember
{
    private readonly RuntimeFieldHandle m_field;
    private readonly RuntimeMethodHandle m_method;
    private readonly RuntimeTypeHandle m_declaringType;

    private InjectedMember(string name, Type declaringType, Type? valueType, InjectedParameter[] parameters, bool optional)
    {
        Name = name;
        m_declaringType = declaringType.TypeHandle;
        ValueType = valueType;
        Parameters = parameters;
        Optional = optional;
    }

    private InjectedMember(FieldInfo field, bool optional)
        : this(field.Name, field.DeclaringType!, field.FieldType, [], optional) => m_field = field.FieldHandle;

    private InjectedMember(PropertyInfo property, bool optional)
        : this(property.Name, property.DeclaringType!, property.PropertyType, [], optional) => m_method = property.SetMethod!.MethodHandle;

    private InjectedMember(MethodInfo method)
        : this(method.Name, method.DeclaringType!, null, InjectedParameter.Of(method), optional: false) => m_method = method.MethodHandle;

    public string Name { get; }

    /// <summary>The type of a field or property; null for a method.</summary>
    public Type? ValueType { get; }

    /// <summary>Whether it is a method the container calls with resolved arguments (else a field or property it sets).</summary>
    public bool IsMethod => ValueType is null;

    public InjectedParameter[] Parameters { get; }

    public bool Optional { get; }

    public static InjectedMember ForField(FieldInfo field, bool optional) => new(field, optional);

    public static InjectedMember ForProperty(PropertyInfo property, bool optional) => new(property, optional);

    public static InjectedMember ForMethod(MethodInfo method) => new(method);

    /// <summary>Sets the field or property on <paramref name="instance"/>.</summary>
    public void Set(object instance, object? value)
    {
        if (m_field.Value != IntPtr.Zero)
        {
            FieldInfo.GetFieldFromHandle(m_field, m_declaringType).SetValue(instance, value);
        }
        else
        {
            Call(instance, [value]);
        }
    }

    /// <summary>Calls the method (or the property's setter) on <paramref name="instance"/>; what it throws is thrown as is.</summary>
    public void Call(object instance, object?[] arguments) =>
        MethodBase.GetMethodFromHandle(m_method, m_declaringType)!.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
