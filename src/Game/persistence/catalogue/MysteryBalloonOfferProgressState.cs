namespace Lanternmoor.Game;

/// <summary>The progress of the mystery balloon offer, as JSON its offer writes.</summary>
public sealed class MysteryBalloonOfferProgressState : LocalDataState
{
    public const string PROGRESS_KEY = "mystery_balloon_progress";

    public DataAccessor<string> DataJson { get; private set; } = null!;

    protected override void InitProperties()
    {
        DataJson = InitSimple(PROGRESS_KEY, "");
    }
}
