namespace Lanternmoor.Game;

/// <summary>The crystals a profile has spent in total.</summary>
public sealed class CristalCountSpent : LocalDataState
{
    public const string CRISTAL_COUNT_SPENT = "cristal_count_spent";

    public DataAccessor<int> Count { get; private set; } = null!;

    protected override void InitProperties()
    {
        Count = InitSimple(CRISTAL_COUNT_SPENT, 0);
    }
}
