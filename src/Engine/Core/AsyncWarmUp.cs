using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lanternmoor.Engine;

/// <summary>
/// Compiles ahead, on a worker, the runtime's part of the async methods a coming screen first runs. In a release
/// build an async method's state machine is a value type, and the framework's builder code that starts it, parks it
/// at an await and resumes it is made for that very type on its first call, on the calling thread: the ahead-of-time
/// images cannot hold it (its code belongs to the framework, outside the game's own images), so a screen whose first
/// frame starts half a dozen such methods compiled 8-10 methods for each, 15-20 ms inside the frame. Compiled here
/// first, the frame finds them ready; nothing runs, nothing is kept but the code the frame would have made anyway.
/// </summary>
/// <remarks>
/// What is compiled is found from each state machine itself: its builder (the type of its builder field), the
/// awaiters it keeps between steps (its awaiter fields), and the builder's box of that state machine. The builder's
/// inner parts are the framework's own: one this runtime names otherwise is skipped, and the frame compiles it then,
/// as it did before.
/// </remarks>
public static class AsyncWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling the async methods declared on the given types on a worker; the task completes once they are compiled.</summary>
    public static Task Run(IReadOnlyList<Type> owners) => Task.Run(() => Compile(owners));

    /// <summary>Compiles the async methods declared on the given types (and their nested types) now; returns how many methods were compiled.</summary>
    public static int Compile(IReadOnlyList<Type> owners)
    {
        ArgumentNullException.ThrowIfNull(owners);
        var compiled = 0;
        foreach (var owner in owners)
        {
            foreach (var machine in StateMachinesOf(owner))
            {
                compiled += CompileStateMachine(machine);
            }
        }

        return compiled;
    }

    /// <summary>The state machines of the async methods declared on the type and its nested types (lambdas' closures included).</summary>
    public static IEnumerable<Type> StateMachinesOf(Type owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var pending = new Stack<Type>();
        pending.Push(owner);
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.GetCustomAttribute<AsyncStateMachineAttribute>() is { StateMachineType: { IsValueType: true, ContainsGenericParameters: false } machine })
                {
                    yield return machine;
                }
            }

            foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            {
                // Async lambdas' state machines are nested in their closures' classes.
                if (!nested.IsValueType && !nested.ContainsGenericParameters)
                {
                    pending.Push(nested);
                }
            }
        }
    }

    private static int CompileStateMachine(Type machine)
    {
        var builder = machine.GetField("<>t__builder", Declared)?.FieldType;
        if (builder is null)
        {
            return 0;
        }

        var awaiters = machine.GetFields(Declared).Where(f => f.Name.StartsWith("<>u__", StringComparison.Ordinal)).Select(f => f.FieldType).Distinct().ToArray();
        var compiled = 0;

        // The builder the method names, the one a task without a result hands its waits to (a task of the
        // framework's empty result), and the framework's shared start.
        var builders = new List<Type> { builder };
        if (builder == typeof(AsyncTaskMethodBuilder) && builder.Assembly.GetType("System.Threading.Tasks.VoidTaskResult") is { } none)
        {
            builders.Add(typeof(AsyncTaskMethodBuilder<>).MakeGenericType(none));
        }

        if (builder.Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore") is { } core)
        {
            builders.Add(core);
        }

        foreach (var type in builders)
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (!method.IsGenericMethodDefinition)
                {
                    continue;
                }

                // Only what a run reaches: not the debugger's steps, and for each awaiter the one wait the compiler
                // calls (the unsafe one for an awaiter that offers it).
                var arguments = method.GetGenericArguments();
                if (method.Name.Contains("Debug", StringComparison.Ordinal))
                {
                    continue;
                }

                if (arguments.Length == 1 && arguments[0].Name == "TStateMachine")
                {
                    compiled += Prepare(method, machine);
                }
                else if (arguments.Length == 2 && arguments[1].Name == "TStateMachine")
                {
                    foreach (var awaiter in awaiters)
                    {
                        var critical = typeof(ICriticalNotifyCompletion).IsAssignableFrom(awaiter);
                        if (method.Name == (critical ? "AwaitUnsafeOnCompleted" : "AwaitOnCompleted"))
                        {
                            compiled += Prepare(method, awaiter, machine);
                        }
                    }
                }
            }

            // The box the builder keeps the state machine in while it waits, with its steps.
            if (type.IsGenericType && type.GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic) is { } box)
            {
                compiled += PrepareType(box, [.. type.GetGenericArguments(), machine]);
            }
        }

        return compiled;
    }

    private static int Prepare(MethodInfo definition, params Type[] arguments)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(definition.MakeGenericMethod(arguments).MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or InvalidOperationException or MemberAccessException)
        {
            // An awaiter this step does not take (another await's), or one the runtime will not make ahead.
            return 0;
        }
    }

    private static int PrepareType(Type definition, Type[] arguments)
    {
        Type closed;
        try
        {
            closed = definition.MakeGenericType(arguments);
            RuntimeHelpers.RunClassConstructor(closed.TypeHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or TypeInitializationException)
        {
            return 0;
        }

        var handles = new RuntimeTypeHandle[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            handles[i] = arguments[i].TypeHandle;
        }

        var compiled = 0;
        foreach (var method in closed.GetMethods(Declared).Cast<MethodBase>().Concat(closed.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.IsGenericMethodDefinition || method.IsStatic && method.IsConstructor || method.Name.Contains("Debug", StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, handles);
                compiled++;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or InvalidOperationException)
            {
            }
        }

        return compiled;
    }
}
