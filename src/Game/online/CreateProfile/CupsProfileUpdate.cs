namespace Lanternmoor.Game;

/// <summary>
/// Tells the cups backend the profile's new name when a cups round is active (the start-up wiring checks the event
/// hub and sends "Cup_UpdateProfile" with the device's region); nothing otherwise.
/// </summary>
public delegate void CupsProfileUpdate(string name);
