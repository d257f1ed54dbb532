namespace Lanternmoor.Game;

/// <summary>A colour with one byte per channel, 255 for full intensity or opacity.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A);
