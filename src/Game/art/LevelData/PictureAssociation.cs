namespace Lanternmoor.Game;

/// <summary>One association: two component pictures that together make the result picture (egg + flour = cake).</summary>
public sealed record PictureAssociation(string Result, string Component1, string Component2);
