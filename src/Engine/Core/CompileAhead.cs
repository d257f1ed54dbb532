using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lanternmoor.Engine;

/// <summary>
/// Compiles on a worker, ahead of a screen's first frames, the methods a list names: the framework's generic code
/// made for the types a screen uses (a table keyed by a number, a list of a tuple, a closure over a date), which the
/// ahead-of-time images cannot hold, and which its first frames would otherwise compile on the main thread, 50-130
/// methods at once. A list is lines in the runtime's compile summary's way of naming methods
/// (<c>DOTNET_JitDisasmSummary</c>): <c>Namespace.Type`1[Arg]:Method[MethodArg](Param,Param)</c>, <c>System.__Canon</c>
/// standing for any class, and <c>byref</c> for a parameter passed by reference; an enum by its own name or, as the
/// summary writes it, by its number type. A line this build no longer has (code changed since the list was made) is
/// skipped: that method is compiled when first called, as it was without the list. One instance serves a game and
/// knows which lists it has run.
/// </summary>
public sealed class CompileAhead
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly ConcurrentDictionary<string, Task<Outcome>> m_runs = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Type> s_keywords = new(StringComparer.Ordinal)
    {
        ["bool"] = typeof(bool),
        ["byte"] = typeof(sbyte),
        ["ubyte"] = typeof(byte),
        ["short"] = typeof(short),
        ["ushort"] = typeof(ushort),
        ["int"] = typeof(int),
        ["uint"] = typeof(uint),
        ["long"] = typeof(long),
        ["ulong"] = typeof(ulong),
        ["nint"] = typeof(nint),
        ["nuint"] = typeof(nuint),
        ["float"] = typeof(float),
        ["double"] = typeof(double),
        ["char"] = typeof(char),
        ["System.__Canon"] = typeof(object),
    };

    /// <summary>What a list came to: the methods compiled and the lines this build has no method for.</summary>
    public readonly record struct Outcome(int Compiled, int Missing);

    /// <summary>
    /// Starts compiling the methods of the list file on a worker, once per file: a second ask, or one while the
    /// first runs, gets the first one's task. A missing file compiles nothing.
    /// </summary>
    public Task<Outcome> Run(string listPath) => Run(listPath, null);

    /// <summary>
    /// As <see cref="Run(string)"/>, with the list to run instead when the first is not there, both looked for on
    /// the worker (the asking thread never waits on the disk).
    /// </summary>
    public Task<Outcome> Run(string listPath, string? otherwise)
    {
        ArgumentNullException.ThrowIfNull(listPath);
        return m_runs.GetOrAdd(listPath, path => Task.Run(() =>
        {
            if (!File.Exists(path))
            {
                // The other list is run as if asked for by itself, so a later ask for it finds this run.
                return otherwise is null ? Task.FromResult(new Outcome(0, 0)) : Run(otherwise, null);
            }

            var outcome = Compile(File.ReadLines(path));
            Log.Info($"[CompileAhead] {Path.GetFileName(path)}: {outcome.Compiled} methods compiled ahead, {outcome.Missing} lines not in this build");
            return Task.FromResult(outcome);
        }));
    }

    /// <summary>Compiles the methods the lines name, now, on the calling thread; blank lines and <c>#</c> comments are skipped.</summary>
    public static Outcome Compile(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var types = new Dictionary<string, Type?>(StringComparer.Ordinal);
        int compiled = 0, missing = 0;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            if (Resolve(line, types) is { } method && Prepare(method))
            {
                compiled++;
            }
            else
            {
                missing++;
            }
        }

        return new Outcome(compiled, missing);
    }

    /// <summary>The method a line names in this build, with its type's and its own generic arguments filled in; null when there is none.</summary>
    public static MethodBase? Resolve(string line) => Resolve(line, new Dictionary<string, Type?>(StringComparer.Ordinal));

    private static MethodBase? Resolve(string line, Dictionary<string, Type?> types)
    {
        try
        {
            var reader = new Reader(line);
            var owner = reader.ReadType(types, stopAtColon: true);
            if (owner is null || !reader.Take(':'))
            {
                return null;
            }

            var name = reader.ReadName();
            var methodArguments = reader.Peek('[') ? reader.ReadArguments(types) : [];
            if (methodArguments is null || !reader.Take('('))
            {
                return null;
            }

            var parameters = new List<Type?>();
            while (!reader.Take(')'))
            {
                reader.Take(',');
                if (reader.TakeWord("byref"))
                {
                    parameters.Add(null);
                    continue;
                }

                var parameter = reader.ReadType(types, stopAtColon: false);
                if (parameter is null)
                {
                    return null;
                }

                parameters.Add(parameter);
            }

            return Find(owner, name, methodArguments, parameters);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or TypeLoadException or NotSupportedException or IndexOutOfRangeException or BadImageFormatException or FileNotFoundException or FileLoadException)
        {
            return null;
        }
    }

    private static MethodBase? Find(Type owner, string name, Type[] methodArguments, List<Type?> parameters)
    {
        IEnumerable<MethodBase> candidates = name switch
        {
            ".ctor" => owner.GetConstructors(Declared).Where(c => !c.IsStatic),
            ".cctor" => owner.TypeInitializer is { } initializer ? [initializer] : [],
            _ => owner.GetMethods(Declared).Where(m => m.Name == name),
        };

        foreach (var candidate in candidates)
        {
            var method = candidate;
            if (methodArguments.Length > 0)
            {
                if (candidate is not MethodInfo { IsGenericMethodDefinition: true } generic || generic.GetGenericArguments().Length != methodArguments.Length)
                {
                    continue;
                }

                method = generic.MakeGenericMethod(methodArguments);
            }
            else if (candidate.IsGenericMethodDefinition)
            {
                continue;
            }

            var declared = method.GetParameters();
            if (declared.Length == parameters.Count && declared.Select(p => p.ParameterType).Zip(parameters).All(Matches))
            {
                return method;
            }
        }

        return null;
    }

    // A parameter as the summary writes it: a reference's type left out, a class as the shared stand-in.
    private static bool Matches((Type Declared, Type? Named) pair)
    {
        var (declared, named) = pair;
        if (named is null)
        {
            return declared.IsByRef || declared.IsPointer;
        }

        if (declared.IsByRef)
        {
            return false;
        }

        if (declared == named)
        {
            return true;
        }

        // An enum may be written as the number it is kept in, a byte as either sign.
        if (declared.IsEnum)
        {
            declared = Enum.GetUnderlyingType(declared);
        }

        if (declared == typeof(sbyte) && named == typeof(byte) || declared == typeof(byte) && named == typeof(sbyte))
        {
            return true;
        }

        return declared == named || named == typeof(object) && !declared.IsValueType || declared.IsGenericParameter;
    }

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters)
        {
            return false;
        }

        try
        {
            if (method.IsConstructor && method.IsStatic)
            {
                RuntimeHelpers.RunClassConstructor(method.DeclaringType!.TypeHandle);
                return true;
            }

            var owner = method.DeclaringType;
            if (owner is { IsGenericType: true })
            {
                var handles = owner.GetGenericArguments().Select(a => a.TypeHandle).ToArray();
                RuntimeHelpers.PrepareMethod(method.MethodHandle, handles);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }

            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or InvalidOperationException or MemberAccessException or TypeInitializationException)
        {
            return false;
        }
    }

    private static Type? FindType(string name, Dictionary<string, Type?> types)
    {
        if (s_keywords.TryGetValue(name, out var keyword))
        {
            return keyword;
        }

        if (types.TryGetValue(name, out var known))
        {
            return known;
        }

        Type? found = Type.GetType(name, throwOnError: false);
        if (found is null)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (!assembly.IsDynamic && assembly.GetType(name, throwOnError: false) is { } type)
                {
                    found = type;
                    break;
                }
            }
        }

        types[name] = found;
        return found;
    }

    // Reads the summary's way of writing types: a name, generic arguments in brackets, "[]" for an array.
    private sealed class Reader(string text)
    {
        private int m_at;

        public bool Peek(char c) => m_at < text.Length && text[m_at] == c;

        public bool Take(char c)
        {
            if (!Peek(c))
            {
                return false;
            }

            m_at++;
            return true;
        }

        public bool TakeWord(string word)
        {
            if (string.CompareOrdinal(text, m_at, word, 0, word.Length) != 0)
            {
                return false;
            }

            var end = m_at + word.Length;
            if (end < text.Length && text[end] is not (',' or ')'))
            {
                return false;
            }

            m_at = end;
            return true;
        }

        // A method's name runs to its generic arguments or its parameters.
        public string ReadName()
        {
            var start = m_at;
            while (m_at < text.Length && text[m_at] is not ('[' or '('))
            {
                m_at++;
            }

            return text[start..m_at];
        }

        public Type? ReadType(Dictionary<string, Type?> types, bool stopAtColon)
        {
            var start = m_at;
            while (m_at < text.Length && text[m_at] is not ('[' or ',' or ']' or '(' or ')') && !(stopAtColon && text[m_at] == ':'))
            {
                m_at++;
            }

            var name = text[start..m_at];
            Type? type;
            if (Peek('[') && m_at + 1 < text.Length && text[m_at + 1] != ']')
            {
                var arguments = ReadArguments(types);
                var definition = FindType(name, types);
                if (arguments is null || definition is null || !definition.IsGenericTypeDefinition)
                {
                    return null;
                }

                type = definition.MakeGenericType(arguments);
            }
            else
            {
                type = FindType(name, types);
            }

            while (type is not null && Peek('[') && m_at + 1 < text.Length && text[m_at + 1] == ']')
            {
                m_at += 2;
                type = type.MakeArrayType();
            }

            return type;
        }

        public Type[]? ReadArguments(Dictionary<string, Type?> types)
        {
            Take('[');
            var arguments = new List<Type>();
            while (!Take(']'))
            {
                Take(',');
                if (ReadType(types, stopAtColon: false) is not { } argument)
                {
                    return null;
                }

                arguments.Add(argument);
            }

            return [.. arguments];
        }
    }
}
