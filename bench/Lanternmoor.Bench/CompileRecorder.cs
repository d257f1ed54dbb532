using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using System.Text;

/// <summary>
/// Started by the runtime before the game's own start when this assembly is named in <c>DOTNET_STARTUP_HOOKS</c>
/// (the runtime looks for this name outside any namespace): records what the game compiles into the file
/// <c>LANTERNMOOR_COMPILED_FILE</c> names, for <see cref="Lanternmoor.Bench.CompileListsCommand"/>.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(Lanternmoor.Bench.CompileRecorder.FileVariable) is { Length: > 0 } path)
        {
            var recorder = new Lanternmoor.Bench.CompileRecorder(path);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => recorder.Dispose();
        }
    }
}

namespace Lanternmoor.Bench
{
    /// <summary>
    /// Writes a line for every method the runtime compiles on its first call (not those compiled again, optimised), after
    /// the time it was compiled and a tab,
    /// from its method-load events, which name the very types a method was made for: a table keyed by a game enum is
    /// <c>Dictionary`2[Lanternmoor.Game.Kind,int]</c>, where the runtime's compile summary writes the enum's number
    /// type. Lines are in the form <c>CompileAhead</c> reads (<c>Type`1[Arg]:Method[MethodArg](Param,byref)</c>,
    /// <c>System.__Canon</c> for a shared class argument); a method that cannot be named so is left out.
    /// </summary>
    internal sealed class CompileRecorder : EventListener
    {
        public const string FileVariable = "LANTERNMOOR_COMPILED_FILE";

        private const long JitKeyword = 0x10;
        private const int MethodLoadVerbose = 143;

        // The method flags of the event: made by the compiler, a dynamic method, and the tier it was compiled at.
        private const long Jitted = 0x8;
        private const long Dynamic = 0x1;
        private const int TierShift = 7;

        private static readonly Dictionary<Type, string> s_keywords = new()
        {
            [typeof(bool)] = "bool",
            [typeof(sbyte)] = "byte",
            [typeof(byte)] = "ubyte",
            [typeof(short)] = "short",
            [typeof(ushort)] = "ushort",
            [typeof(int)] = "int",
            [typeof(uint)] = "uint",
            [typeof(long)] = "long",
            [typeof(ulong)] = "ulong",
            [typeof(nint)] = "nint",
            [typeof(nuint)] = "nuint",
            [typeof(float)] = "float",
            [typeof(double)] = "double",
            [typeof(char)] = "char",
            [typeof(object)] = "System.__Canon",
        };

        private readonly object m_gate = new();
        private readonly StreamWriter m_out;
        private readonly Dictionary<string, Type?> m_types = new(StringComparer.Ordinal);

        public CompileRecorder(string path)
        {
            m_out = new StreamWriter(path, append: false, new UTF8Encoding(false)) { AutoFlush = true };
        }

        public override void Dispose()
        {
            base.Dispose();
            lock (m_gate)
            {
                m_out.Dispose();
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId != MethodLoadVerbose || e.Payload is null || e.PayloadNames is null)
            {
                return;
            }

            var flags = Convert.ToInt64(Payload(e, "MethodFlags") ?? 0L, CultureInfo.InvariantCulture);
            if ((flags & Jitted) == 0 || (flags & Dynamic) != 0 || !FirstTier((int)((flags >> TierShift) & 0x7)))
            {
                return;
            }

            var id = Convert.ToUInt64(Payload(e, "MethodID") ?? 0UL, CultureInfo.InvariantCulture);
            var owner = Payload(e, "MethodNamespace") as string;
            if (id == 0 || owner is null)
            {
                return;
            }

            // The events come a little after the compiling: each line is dated back to its event's time, on the
            // monotonic clock every process shares, so a reader can tell which of its stages a method came in.
            var at = Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency - (DateTime.UtcNow - e.TimeStamp.ToUniversalTime()).TotalMilliseconds;
            lock (m_gate)
            {
                if (Line(id, owner) is { } line)
                {
                    m_out.WriteLine(at.ToString("F1", CultureInfo.InvariantCulture) + "\t" + line);
                }
            }
        }

        /// <summary>
        /// The lines a recording holds, each with the time its method was compiled (milliseconds on the monotonic clock,
        /// the frame log's).
        /// </summary>
        public static IEnumerable<(double At, string Line)> Read(string path)
        {
            foreach (var text in File.ReadLines(path))
            {
                var tab = text.IndexOf('\t', StringComparison.Ordinal);
                if (tab > 0 && double.TryParse(text.AsSpan(0, tab), NumberStyles.Float, CultureInfo.InvariantCulture, out var at))
                {
                    yield return (at, text[(tab + 1)..]);
                }
            }
        }

        // The tiers of a first compile: without optimisation, fully optimised (a method with loops), quick, quick and instrumented.
        private static bool FirstTier(int tier) => tier is 1 or 2 or 3 or 6;

        private static object? Payload(EventWrittenEventArgs e, string name) =>
            e.PayloadNames!.IndexOf(name) is var i and >= 0 ? e.Payload![i] : null;

        private string? Line(ulong id, string ownerName)
        {
            try
            {
                var handle = RuntimeMethodHandle.FromIntPtr((nint)id);
                var owner = ParseType(ownerName);
                var method = owner is { IsGenericType: true } ? MethodBase.GetMethodFromHandle(handle, owner.TypeHandle) : MethodBase.GetMethodFromHandle(handle);
                if (method?.DeclaringType is not { } declaring || Name(declaring) is not { } typeName)
                {
                    return null;
                }

                var text = new StringBuilder(typeName).Append(':').Append(method.Name);
                if (method.IsGenericMethod)
                {
                    var arguments = method.GetGenericArguments().Select(Name).ToList();
                    if (arguments.Contains(null))
                    {
                        return null;
                    }

                    text.Append('[').AppendJoin(',', arguments).Append(']');
                }

                var parameters = method.GetParameters().Select(p => p.ParameterType.IsByRef || p.ParameterType.IsPointer ? "byref" : Name(p.ParameterType)).ToList();
                if (parameters.Contains(null))
                {
                    return null;
                }

                return text.Append('(').AppendJoin(',', parameters).Append(')').ToString();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or TypeLoadException or NotSupportedException or BadImageFormatException or FileNotFoundException or FileLoadException)
            {
                return null;
            }
        }

        private static string? Name(Type type)
        {
            if (s_keywords.TryGetValue(type, out var keyword))
            {
                return keyword;
            }

            if (type.IsArray)
            {
                return type.GetArrayRank() == 1 && Name(type.GetElementType()!) is { } element ? element + "[]" : null;
            }

            if (type.IsByRef || type.IsPointer || type.IsGenericParameter)
            {
                return null;
            }

            if (type.IsConstructedGenericType)
            {
                var arguments = type.GetGenericArguments().Select(Name).ToList();
                return arguments.Contains(null) ? null : type.GetGenericTypeDefinition().FullName + "[" + string.Join(',', arguments) + "]";
            }

            return type.FullName;
        }

        // The event's type name: "Namespace.Type`2[Arg,Arg]", nested types after '+', "[]" for an array, "System.__Canon" for a shared class.
        private Type? ParseType(string text)
        {
            var at = 0;
            var type = ReadType(text, ref at);
            return at == text.Length ? type : null;
        }

        private Type? ReadType(string text, ref int at)
        {
            var start = at;
            while (at < text.Length && text[at] is not ('[' or ',' or ']'))
            {
                at++;
            }

            var name = text[start..at];
            Type? type;
            if (at < text.Length && text[at] == '[' && at + 1 < text.Length && text[at + 1] != ']')
            {
                at++;
                var arguments = new List<Type>();
                while (true)
                {
                    if (ReadType(text, ref at) is not { } argument)
                    {
                        return null;
                    }

                    arguments.Add(argument);
                    if (at < text.Length && text[at] == ',')
                    {
                        at++;
                        continue;
                    }

                    if (at < text.Length && text[at] == ']')
                    {
                        at++;
                        break;
                    }

                    return null;
                }

                type = FindType(name) is { IsGenericTypeDefinition: true } definition ? definition.MakeGenericType([.. arguments]) : null;
            }
            else
            {
                type = FindType(name);
            }

            while (type is not null && at + 1 < text.Length && text[at] == '[' && text[at + 1] == ']')
            {
                at += 2;
                type = type.MakeArrayType();
            }

            return type;
        }

        private Type? FindType(string name)
        {
            if (name == "System.__Canon")
            {
                return typeof(object);
            }

            if (m_types.TryGetValue(name, out var known))
            {
                return known;
            }

            Type? found = null;
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (!assembly.IsDynamic && assembly.GetType(name, throwOnError: false) is { } type)
                {
                    found = type;
                    break;
                }
            }

            // A type not loaded yet is looked for again next time.
            if (found is not null)
            {
                m_types[name] = found;
            }

            return found;
        }
    }
}
