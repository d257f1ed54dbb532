using System.Reflection;
using System.Runtime.CompilerServices;
using Lanternmoor.Engine;
using Xunit;

namespace Lanternmoor.Engine.Tests.Core;

public sealed class AsyncWarmUpTests
{
    // Each case has an owner of its own, never run before it is warmed, so the compiler's counts are its own.
    private static class TaskOwner
    {
        public static async Task Wait(Task gate)
        {
            await gate;
        }
    }

    private static class ResultOwner
    {
        public static async Task<string> Wait(Task<string> gate) => await gate + "!";
    }

    private static class LambdaOwner
    {
        public static Func<Task, Task> Waiter() => async gate => await gate;
    }

    public static TheoryData<string> Owners => new() { nameof(TaskOwner), nameof(ResultOwner), nameof(LambdaOwner) };

    /// <summary>
    /// A warmed async method's first call, parked at an await and resumed, compiles nothing of the framework's on the
    /// calling thread: the builder's start, its wait and its box of the state machine were made on the worker.
    /// </summary>
    [Theory]
    [MemberData(nameof(Owners))]
    public async Task A_warmed_async_method_compiles_nothing_on_its_first_call(string name)
    {
        var owner = typeof(AsyncWarmUpTests).GetNestedType(name, BindingFlags.NonPublic)!;
        var machines = AsyncWarmUp.StateMachinesOf(owner).ToList();
        Assert.NotEmpty(machines);
        if (!machines[0].IsValueType)
        {
            // A debug build's state machines are classes, whose builder code the framework shares and carries.
            return;
        }

        await AsyncWarmUp.Run([owner]);

        // The methods of this assembly, which no ahead-of-time image carries here, are made first too.
        PrepareAll(owner);
        var wait = name == nameof(LambdaOwner) ? LambdaOwner.Waiter() : null;
        var gate = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var running = wait is not null ? wait(gate.Task) : name == nameof(TaskOwner) ? TaskOwner.Wait(gate.Task) : ResultOwner.Wait(gate.Task);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        gate.SetResult("done");
        await running;
        Assert.Equal(0, compiled);
    }

    private static void PrepareAll(Type type)
    {
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            PrepareAll(nested);
        }
    }
}
