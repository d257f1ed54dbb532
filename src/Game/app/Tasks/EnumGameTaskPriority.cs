namespace Lanternmoor.Game;

/// <summary>How a task joins the queue: at the end, at the head, or at the head after stopping the running task.</summary>
public enum EnumGameTaskPriority
{
    Default = 0,
    High = 1,
    Interrupt = 2,
}
