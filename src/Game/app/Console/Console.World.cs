using System.Runtime.CompilerServices;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The console's state that belongs to a world: its one instance, the shown flag, the commands and the early lines.</summary>
public sealed partial class Console
{
    private static readonly ConditionalWeakTable<World, Shared> s_shared = new();

    // What a flow logs where no world runs (the game before its host exists): its world's console, made later in
    // the same flow, starts with it.
    private static readonly AsyncLocal<Shared?> s_worldless = new();

    // The running world's console state; where no world runs, the flow's own.
    private static Shared Here => World.HasCurrent ? s_shared.GetValue(World.Current, static _ => new Shared()) : Worldless;

    private static Shared Worldless => s_worldless.Value ??= new Shared();

    // The state of this console's own world.
    private Shared Mine => s_shared.GetValue(GameObject.World, static _ => new Shared());

    private sealed class Shared
    {
        public readonly Queue<string> PreinitLines = new();
        public readonly OrderedDictionary<string, Command> Commands = new(StringComparer.Ordinal);
        public Console? Instance;
        public bool Visible;
    }
}
