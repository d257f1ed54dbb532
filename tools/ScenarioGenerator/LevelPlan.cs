namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>One description of a level: the kind it is designed as, the kind it is written as, and its attributes in file order.</summary>
public sealed class LevelPlan
{
    public required string DesignedType { get; init; }

    public required string Type { get; init; }

    /// <summary>Attribute name and text, in the order they are written.</summary>
    public List<(string Name, string Value)> Attributes { get; } = new();

    public string? Get(string name) => Attributes.FirstOrDefault(a => a.Name == name).Value;

    public void Set(string name, string value)
    {
        var index = Attributes.FindIndex(a => a.Name == name);
        if (index >= 0)
        {
            Attributes[index] = (name, value);
        }
        else
        {
            Attributes.Add((name, value));
        }
    }
}
