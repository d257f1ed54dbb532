namespace Lanternmoor.Game;

/// <summary>Heard once, the first time <see cref="NTPDate"/> has a time.</summary>
public delegate void TimeInitialized();
