namespace Lanternmoor.Engine;

/// <summary>Severity of a log message; the debug console opens on Error, Assert and Exception.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
