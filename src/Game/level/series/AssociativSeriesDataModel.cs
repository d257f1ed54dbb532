namespace Lanternmoor.Game;

/// <summary>The state of the series panel of an associative-series level.</summary>
public class AssociativSeriesDataModel
{
    public State CurrentState { get; set; } = State.NOP;

    public enum State
    {
        /// <summary>The panel is ready.</summary>
        NOP = 0,

        /// <summary>A series answer is being shown.</summary>
        Match = 1,
    }
}
