namespace Lanternmoor.Game;

/// <summary>The items being dragged with the pointer.</summary>
public class DrugItemsDatModel
{
    public List<LevelItem> LevelItems { get; set; } = new();
}
