namespace Lanternmoor.Engine;

/// <summary>One drawing of a text among several (a shadow, an outline copy, the face): its offset from the text's place in local units and its colour.</summary>
public readonly record struct TextPass(System.Numerics.Vector2 Offset, Color Color);
