namespace Lanternmoor.Game;

/// <summary>Heard when a time request gave no usable answer and <see cref="NTPDate"/> runs on the device's clock.</summary>
public delegate void TimeRequestError();
