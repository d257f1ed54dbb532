namespace Lanternmoor.Game;

/// <summary>One element lying in a match-three cell, with its portal, bonus moves and collectable pieces.</summary>
public sealed class ElementInCell
{
    public int elementIndex;
    public int[] portalConnect = new int[2];
    public int addMoveCount;
    public List<CollectingObject> collectingObject = new();
    public string generatorIcon = string.Empty;
    public List<int> generatorPatern = new();
}
