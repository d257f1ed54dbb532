namespace Lanternmoor.Game;

/// <summary>
/// Card spot: the items the two cards in play share (the bot's two cards against the bot); when they share
/// nothing the hint points at the skip button. A circle is shown only while no turn was made since the press.
/// </summary>
public sealed class CardSpotHintTargets : HintTargetFinder
{
    public static readonly CardSpotHintTargets Instance = new();

    private CardSpotHintTargets()
    {
    }

    public override bool OnCards => true;

    public override bool FollowsCards => true;

    public override bool Find(HintTargetSearch search)
    {
        ArgumentNullException.ThrowIfNull(search);
        return search.SearchCards();
    }

    public override void BeginCircles(HintBooster hint)
    {
        ArgumentNullException.ThrowIfNull(hint);
        hint.RememberTurn();
        hint.Boosters.Bot.IsBoostActive = true;
    }

    public override void ShowCircle(HintBooster hint, LevelItem target)
    {
        ArgumentNullException.ThrowIfNull(hint);
        ArgumentNullException.ThrowIfNull(target);
        if (hint.NoTurnSincePress)
        {
            hint.Boosters.SpawnCircle(target, new Vector3(target.ShapeCentr, 0f)).InitializeCardSpot(hint.Boosters.Bot);
        }

        hint.ForgetTurn();
    }
}
