namespace Lanternmoor.Game;

/// <summary>What the world's console log asks of the world's console, once one exists: whether it is shown and acts, and its output.</summary>
public interface IConsoleOutput
{
    /// <summary>Whether the console is shown.</summary>
    bool visible { get; }

    /// <summary>The run's debug flag; the console acts only while it is set.</summary>
    bool IsDebugMode { get; }

    /// <summary>Adds a line to the console's output.</summary>
    void Log(string str);
}
