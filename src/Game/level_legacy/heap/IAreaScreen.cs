namespace Lanternmoor.Game.Legacy;

/// <summary>The screen a first-generation play area is laid on: its size in pixels now, and its shape at start.</summary>
public interface IAreaScreen
{
    /// <summary>The screen's width in pixels at this moment.</summary>
    float Width { get; }

    /// <summary>The screen's height in pixels at this moment.</summary>
    float Height { get; }

    /// <summary>Width over height as the application took it at start-up.</summary>
    float StartAspectRatio { get; }
}
