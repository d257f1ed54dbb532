using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternmoor.Engine.Injection;

/// <summary>
/// What the container needs to know about a class, found by reflection once per type: the constructor it
/// calls and the members it fills. Problems (no usable constructor, a read-only injected property) are
/// kept as text and reported when the type is first built, so merely looking a type up never throws. Only handles
/// and types are kept, no reflection objects (<see cref="InjectedMember"/>): the lists of every member that finding the
/// marked ones makes go with the next collection.
/// </summary>
internal sealed class TypeInjectionInfo
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeInjectionInfo> s_cache = new();

    private readonly RuntimeMethodHandle m_constructor;

    private TypeInjectionInfo(Type type)
    {
        Type = type;
        var (constructor, problem) = FindConstructor(type);
        ConstructorProblem = problem;
        HasConstructor = constructor is not null;
        m_constructor = constructor?.MethodHandle ?? default;
        ConstructorParameters = constructor is null ? [] : InjectedParameter.Of(constructor);
        (Members, MemberProblem) = FindMembers(type);
    }

    public Type Type { get; }

    /// <summary>Whether the container can construct the type (else <see cref="ConstructorProblem"/> says why).</summary>
    public bool HasConstructor { get; }

    public InjectedParameter[] ConstructorParameters { get; }

    /// <summary>Why the container cannot construct the type, or null when it can.</summary>
    public string? ConstructorProblem { get; }

    public InjectedMember[] Members { get; }

    public string? MemberProblem { get; }

    public bool HasMembers => Members.Length > 0 || MemberProblem is not null;

    public static TypeInjectionInfo Of(Type type) => s_cache.GetOrAdd(type, static t => new TypeInjectionInfo(t));

    /// <summary>Calls the constructor (<see cref="HasConstructor"/>) with the arguments; what it throws is thrown as is.</summary>
    public object Construct(object?[] arguments) =>
        ((ConstructorInfo)MethodBase.GetMethodFromHandle(m_constructor, Type.TypeHandle)!).Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static (ConstructorInfo?, string?) FindConstructor(Type type)
    {
        var name = TypeNames.Of(type);
        if (type.IsInterface || type.IsAbstract)
        {
            return (null, $"{name} is {(type.IsInterface ? "an interface" : "abstract")}: bind it to a class with To<...>() or give an instance");
        }

        if (typeof(Component).IsAssignableFrom(type))
        {
            return (null, $"{name} is a component: it is added to a game object, not constructed");
        }

        if (type.ContainsGenericParameters)
        {
            return (null, $"{name} is an open generic type");
        }

        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var marked = all.Where(c => c.IsDefined(typeof(InjectAttribute), inherit: false)).ToArray();
        if (marked.Length > 1)
        {
            return (null, $"{name} has more than one constructor marked [Inject]");
        }

        if (marked.Length == 1)
        {
            return (marked[0], null);
        }

        var candidates = all.Where(c => c.IsPublic).ToArray();
        if (candidates.Length == 0)
        {
            return (null, $"{name} has no public constructor");
        }

        var most = candidates.Max(c => c.GetParameters().Length);
        var widest = candidates.Where(c => c.GetParameters().Length == most).ToArray();
        if (widest.Length > 1)
        {
            return (null, $"{name} has {widest.Length} public constructors with {most} parameters: mark the one to use with [Inject]");
        }

        return (widest[0], null);
    }

    private static (InjectedMember[], string?) FindMembers(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            chain.Add(t);
        }

        chain.Reverse();
        var fieldsAndProperties = new List<InjectedMember>();
        var methods = new List<InjectedMember>();
        var seenMethods = new HashSet<MethodInfo>();
        string? problem = null;
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(Declared))
            {
                var attribute = field.GetCustomAttribute<InjectAttribute>(inherit: false);
                if (attribute is null)
                {
                    continue;
                }

                if (field.IsInitOnly)
                {
                    problem ??= $"{TypeNames.Of(type)}.{field.Name} is marked [Inject] but is read-only";
                    continue;
                }

                fieldsAndProperties.Add(InjectedMember.ForField(field, attribute.Optional));
            }

            foreach (var property in t.GetProperties(Declared))
            {
                var attribute = property.GetCustomAttribute<InjectAttribute>(inherit: false);
                if (attribute is null)
                {
                    continue;
                }

                if (property.SetMethod is null)
                {
                    problem ??= $"{TypeNames.Of(type)}.{property.Name} is marked [Inject] but has no setter";
                    continue;
                }

                fieldsAndProperties.Add(InjectedMember.ForProperty(property, attribute.Optional));
            }

            foreach (var method in t.GetMethods(Declared))
            {
                if (!method.IsDefined(typeof(InjectAttribute), inherit: false))
                {
                    continue;
                }

                if (method.IsGenericMethodDefinition)
                {
                    problem ??= $"{TypeNames.Of(type)}.{method.Name} is marked [Inject] but is generic";
                    continue;
                }

                // A base method marked [Inject] is called virtually, so a marked override must not be called again.
                if (seenMethods.Add(method.GetBaseDefinition()))
                {
                    methods.Add(InjectedMember.ForMethod(method));
                }
            }
        }

        fieldsAndProperties.AddRange(methods);
        return (fieldsAndProperties.ToArray(), problem);
    }
}
