namespace Lanternmoor.Game;

/// <summary>What the match-three kind reads of a level description made from a markup file.</summary>
public interface IMatchThreeModel
{
    Atributes Atributes { get; }

    List<MatchThreeModel.Task> Tasks { get; }

    List<FactorySeting> FactorySetinngs { get; }

    Dictionary<int, List<MatchThreeModel.Cell>> Fields { get; }

    List<System.Numerics.Vector2> SizeFields { get; }
}
