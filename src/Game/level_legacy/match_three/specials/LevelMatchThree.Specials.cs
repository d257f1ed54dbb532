namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The level's side of the special pieces: the specials view beside the board's own, the level's match-three number
/// for the rules tied to one board, and the tutorial steps the specials close (two rainbows on level 5).
/// </summary>
public sealed partial class LevelMatchThree
{
    private MatchThreeSpecialsView? m_specials;

    /// <summary>The number n of the board file "m3_n" the level plays: the first group's number plus one.</summary>
    public static int BoardNumberOf(LevelModel model) => (model.Groups.Count > 0 ? model.Groups[0] : 0) + 1;

    private void AttachSpecials(MatchThreeTurnLoop loop)
    {
        loop.BoardNumber = MatchThreeLevelNumber;
        loop.TutorialStepDone += CloseTutorialStep;
        m_specials ??= m_boardObject!.AddComponent<MatchThreeSpecialsView>();
        m_specials.Show(loop, MatchThreePictures.Load());
    }

    // A step the player's action completed: stored once, and the tutorial on screen is closed.
    private void CloseTutorialStep(int step)
    {
        var key = GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);
        if (StoredState is not { } state || state.HasKey(key))
        {
            return;
        }

        state.SetState(key, 1);
        Events.OnCloseStepTutorial();
    }
}
