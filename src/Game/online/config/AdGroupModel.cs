namespace Lanternmoor.Game;

/// <summary>An ad group of an attribution campaign.</summary>
public class AdGroupModel
{
    public string Name = string.Empty;
}
