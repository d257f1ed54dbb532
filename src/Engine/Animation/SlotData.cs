namespace Lanternmoor.Engine.Animation;

/// <summary>
/// A slot's setup: what is drawn on a bone and its colour. A picture slot (<see cref="DrawsPicture"/>) draws its
/// picture (or its skin's) stretched over its size, tinted by its colour, and nothing while it has none; any other
/// slot draws its coloured <see cref="Shape"/>.
/// </summary>
public sealed record SlotData(string Name, int Bone, ShapeKind Shape, Vector2 Size, Color Color, Vector2 Offset, Sprite? Picture = null, bool DrawsPicture = false);
