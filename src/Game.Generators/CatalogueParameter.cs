namespace Lanternmoor.Game.Generators;

/// <summary>One argument of a bus event: its C# type and the name the raise method gives it.</summary>
public sealed class CatalogueParameter
{
    public CatalogueParameter(string type, string name)
    {
        Type = type;
        Name = name;
    }

    public string Type { get; }

    /// <summary>A valid C# identifier (keywords come with an @).</summary>
    public string Name { get; }
}
