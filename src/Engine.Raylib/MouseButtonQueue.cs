using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// Every mouse-button press and release the window system reports, in order, so a click that starts and ends
/// between two frames is not lost. Raylib keeps only the buttons' state at the last poll; its window layer (GLFW,
/// linked into the native library) does call back for every button change, but the library does not export the
/// function that installs that callback. The library's own symbol table names it, so the queue reads the
/// table, finds the function beside an exported one, checks that both agree, and installs a callback that
/// records the event and then calls Raylib's own. Where any of that fails (a stripped or different library,
/// another platform), <see cref="IsInstalled"/> is false and the host reads the buttons' state as before.
/// Main thread only: the callback runs inside the window system's event poll at the end of a frame.
/// </summary>
public static unsafe class MouseButtonQueue
{
    private const string LibraryFile = "libraylib.so";
    private const string ExportedProbe = "GetWindowHandle";
    private const string InstallFunction = "glfwSetMouseButtonCallback";

    private static readonly Queue<(int Button, bool Pressed)> s_events = new();
    private static delegate* unmanaged<IntPtr, int, int, int, void> s_previous;

    /// <summary>True once the callback is in place.</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>Why the callback could not be installed, or null.</summary>
    public static string? FailureReason { get; private set; }

    private static Task<(string? Failure, ulong Install)>? s_locating;

    /// <summary>
    /// Starts reading the native library's symbol table on a worker (a few milliseconds of file reading), so that
    /// <see cref="Install"/> finds it read; the library must be loaded already. Later calls do nothing.
    /// </summary>
    public static void LocateAhead() => s_locating ??= Task.Run(Locate);

    /// <summary>Installs the callback on the open window; once per process, later calls do nothing.</summary>
    public static bool Install()
    {
        if (IsInstalled || FailureReason is not null)
        {
            return IsInstalled;
        }

        var (failure, install) = (s_locating ??= Task.FromResult(Locate())).GetAwaiter().GetResult();
        FailureReason = failure ?? TryInstall(install);
        IsInstalled = FailureReason is null;
        return IsInstalled;
    }

    /// <summary>The button events since the last call, oldest first (0 left, 1 right, 2 middle).</summary>
    public static bool TryTake(out int button, out bool pressed)
    {
        if (s_events.TryDequeue(out var e))
        {
            (button, pressed) = e;
            return true;
        }

        (button, pressed) = (0, false);
        return false;
    }

    /// <summary>The address of the window layer's function that installs the button callback, or why there is none.</summary>
    private static (string? Failure, ulong Install) Locate() =>
        ElfSymbols.LocateInLoaded(LibraryFile, ExportedProbe, InstallFunction, "the window layer's button callback");

    private static string? TryInstall(ulong install)
    {
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero)
        {
            return "no window is open";
        }

        var set = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)(IntPtr)(long)install;
        s_previous = set(window, &OnButton);
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // GLFW's actions: 0 release, 1 press (buttons do not repeat).
        if (action is 0 or 1)
        {
            s_events.Enqueue((button, action == 1));
        }

        if (s_previous is not null)
        {
            s_previous(window, button, action, mods);
        }
    }

}
