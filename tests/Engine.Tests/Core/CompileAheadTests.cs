using System.Reflection;
using Lanternmoor.Engine;
using Xunit;

namespace Lanternmoor.Engine.Tests.Core;

public sealed class CompileAheadTests
{
    private const string Here = "Lanternmoor.Engine.Tests.Core.CompileAheadTests";

    public struct Mark
    {
        public int Value;
    }

    public enum Shade : byte
    {
        Light,
        Dark,
    }

    public sealed class Holder<T>
    {
        private readonly List<T> m_items = [];

        public Holder()
        {
        }

        public Holder(int capacity) => m_items.Capacity = capacity;

        public void Add(T item) => m_items.Add(item);

        public void Add(int count, T item)
        {
            for (var i = 0; i < count; i++)
            {
                m_items.Add(item);
            }
        }

        public bool TryTake(out T item)
        {
            item = m_items.Count > 0 ? m_items[^1] : default!;
            return m_items.Count > 0;
        }

        public U Twice<U>(U value, T item)
        {
            Add(item);
            return value;
        }
    }

    // Used by nothing but the first-call case, so no other case compiles it first.
    public sealed class FirstCall<T>
    {
        public T? Last { get; private set; }

        public int Count(T[] items)
        {
            var count = 0;
            for (var i = 0; i < items.Length; i++)
            {
                Last = items[i];
                count++;
            }

            return count;
        }
    }

    /// <summary>Lines as the runtime's compile summary writes them, and the method each names (empty: none).</summary>
    public static TheoryData<string, string> Lines => new()
    {
        // A generic type over a struct of the caller's, two overloads told apart by their parameters.
        { $"{Here}+Holder`1[{Here}+Mark]:Add({Here}+Mark)", "Holder`1[Mark].Add(Mark)" },
        { $"{Here}+Holder`1[{Here}+Mark]:Add(int,{Here}+Mark)", "Holder`1[Mark].Add(Int32, Mark)" },
        // A parameter by reference is written without its type.
        { $"{Here}+Holder`1[{Here}+Mark]:TryTake(byref)", "Holder`1[Mark].TryTake(Mark&)" },
        // Any class stands as the shared one; a tuple of a class and a number nests its arguments.
        { $"{Here}+Holder`1[System.__Canon]:Add(System.__Canon)", "Holder`1[Object].Add(Object)" },
        { $"{Here}+Holder`1[System.ValueTuple`2[System.__Canon,int]]:Add(System.ValueTuple`2[System.__Canon,int])", "Holder`1[ValueTuple`2].Add(ValueTuple`2)" },
        // A method's own generic arguments, constructors, arrays and the framework's types.
        { $"{Here}+Holder`1[{Here}+Mark]:Twice[float](float,{Here}+Mark)", "Holder`1[Mark].Twice(Single, Mark)" },
        { $"{Here}+Holder`1[{Here}+Mark]:.ctor(int)", "Holder`1[Mark]..ctor(Int32)" },
        { $"{Here}+Holder`1[{Here}+Mark[]]:.ctor()", "Holder`1[Mark[]]..ctor()" },
        { "System.Collections.Generic.Dictionary`2+ValueCollection+Enumerator[int,int]:MoveNext()", "Enumerator[Int32,Int32].MoveNext()" },
        { "System.Collections.Generic.List`1[System.Numerics.Vector2]:set_Item(int,System.Numerics.Vector2)", "List`1[Vector2].set_Item(Int32, Vector2)" },
        // An enum argument by its own name; its parameters by that name or by the number it is kept in.
        { $"{Here}+Holder`1[{Here}+Shade]:Add({Here}+Shade)", "Holder`1[Shade].Add(Shade)" },
        { $"{Here}+Holder`1[{Here}+Shade]:Add(ubyte)", "Holder`1[Shade].Add(Shade)" },
        { $"System.Collections.Generic.Dictionary`2[{Here}+Shade,System.__Canon]:TryGetValue({Here}+Shade,byref)", "Dictionary`2[Shade,Object].TryGetValue(Shade, Object&)" },
        // What this build does not have, or a line another thread broke into: nothing, never a throw.
        { $"{Here}+Holder`1[{Here}+Mark]:Remove({Here}+Mark)", "" },
        { $"{Here}+Holder`1[{Here}+Mark]:Add(long)", "" },
        { $"{Here}+Gone`1[int]:Add(int)", "" },
        { "System.Collections.Concurrent.ConcurrentDictionaryre:Start[Lanternmoor.Engine.Content.ContentService+<FetchCatalog>d__50](byref)", "" },
        { "System.Collections.Generic.List`1[Lanternmoor.E:Start[Microsoft.Extensions.Hosting.Internal.Host+<<StartAsync>b__14_1>d](byref)", "" },
        { "System.Collections.Generic.List`1[int:Add(int)", "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_summary_line_names_its_method_with_every_argument_filled_in(string line, string expected)
    {
        var method = CompileAhead.Resolve(line);

        Assert.Equal(expected, method is null ? string.Empty : Describe(method));
    }

    [Fact]
    public void A_listed_method_compiles_nothing_on_its_first_call_and_missing_lines_are_counted()
    {
        var outcome = CompileAhead.Compile(
        [
            "# a comment",
            "",
            $"{Here}+FirstCall`1[{Here}+Mark]:Count({Here}+Mark[])",
            $"{Here}+FirstCall`1[{Here}+Mark]:set_Last({Here}+Mark)",
            $"{Here}+FirstCall`1[{Here}+Mark]:Gone()",
        ]);

        Assert.Equal(new CompileAhead.Outcome(2, 1), outcome);
        var counter = new FirstCall<Mark>();
        Mark[] items = [new() { Value = 1 }, new() { Value = 2 }];
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var counted = counter.Count(items);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(2, counted);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public async Task A_list_file_is_compiled_once_however_often_it_is_asked_for_and_a_missing_one_compiles_nothing_or_its_other()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lanternmoor-compile-ahead-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var list = Path.Combine(folder, "family.txt");
            await File.WriteAllLinesAsync(list, [$"{Here}+Holder`1[long]:Add(long)", $"{Here}+Holder`1[long]:Gone()"]);

            var runs = new CompileAhead();
            var first = runs.Run(list);
            var again = runs.Run(list);

            Assert.Same(first, again);
            Assert.Equal(new CompileAhead.Outcome(1, 1), await first);
            Assert.Equal(new CompileAhead.Outcome(0, 0), await runs.Run(Path.Combine(folder, "none.txt")));
            // A family without a list of its own runs the shared one, the same run as the shared one asked for alone.
            Assert.Equal(new CompileAhead.Outcome(1, 1), await runs.Run(Path.Combine(folder, "missing.txt"), list));
            Assert.Same(first, runs.Run(list, Path.Combine(folder, "none.txt")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The declaring type's short name with its arguments, the method's name and its parameters' short names.
    private static string Describe(MethodBase method)
    {
        var owner = method.DeclaringType!;
        var arguments = owner.IsGenericType ? "[" + string.Join(",", owner.GetGenericArguments().Select(a => a.Name)) + "]" : string.Empty;
        var parameters = string.Join(", ", method.GetParameters().Select(p => p.ParameterType.Name));
        return $"{owner.Name}{arguments}.{method.Name}({parameters})";
    }
}
