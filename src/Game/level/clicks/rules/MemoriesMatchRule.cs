namespace Lanternmoor.Game;

/// <summary>Memories: the open cards are a set when they show one picture (<see cref="CheckMatchItemService.CheckMatch(List{MemoriesCard})"/>).</summary>
public sealed class MemoriesMatchRule : MatchRule
{
    public static readonly MemoriesMatchRule Instance = new();

    private MemoriesMatchRule()
    {
    }

    public override bool ChecksCards => true;
}
