namespace Lanternmoor.Game;

/// <summary>
/// Adds the points of each turn of the player: a fixed base and a combo part that grows with the factor the
/// combo timer has just raised in the same frame. Turns of the bot score nothing.
/// </summary>
public class CalculateScoreService : ITickable
{
    private readonly LevelDataModel m_levelDataModel;
    private int m_turnCount;

    public CalculateScoreService(LevelDataModel levelDataModel)
    {
        m_levelDataModel = levelDataModel;
    }

    public void Tick()
    {
        var model = m_levelDataModel;
        if (model.TurnCount <= m_turnCount)
        {
            return;
        }

        // Turns that arrive in the same frame are scored once, at that frame's factor.
        m_turnCount = model.TurnCount;
        model.BaseScore += GlobalConst.BASE_MATCH_SCORE;
        model.ComboScore += GlobalConst.BASE_MATCH_SCORE * (model.ScoreFactor - 1);
    }
}
