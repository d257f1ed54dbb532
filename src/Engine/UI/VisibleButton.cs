namespace Lanternmoor.Engine;

/// <summary>A button drawn in the last frame: its object's name, the text of its label (if any), where it shows (screen pixels, y up) and whether it takes presses.</summary>
public readonly record struct VisibleButton(string Name, string? Label, Rect Bounds, bool Interactable, Button Button)
{
    public override string ToString() => $"'{Name}'{(Label is null ? string.Empty : $" \"{Label}\"")} at {Bounds.Center.X:0},{Bounds.Center.Y:0}{(Interactable ? string.Empty : " (disabled)")}";
}
