namespace Lanternmoor.Game;

/// <summary>
/// The closing stage a countdown icon of the side bars last showed (0 regular, the first repeat time closing soon,
/// the second closing; -1 none yet), and the two repeat times, in minutes, that mark the stages (shorter ones in
/// debug runs).
/// </summary>
public sealed class MapIconStages
{
    private int m_repeatTime1;
    private int m_repeatTime2;

    public MapIconStages(int milestone) => Milestone = milestone;

    public int Milestone { get; set; }

    public void ReadRepeatTimes(bool debug)
    {
        m_repeatTime1 = GlobalConst.GetOffersRepeatTime1(debug);
        m_repeatTime2 = GlobalConst.GetOffersRepeatTime2(debug);
    }

    /// <summary>The stage a tick leads to from the one last shown (see <see cref="MapIconLooks.TryNextStage"/>); the caller keeps it once shown.</summary>
    public bool TryNext(TimeSpan remaining, out SpecialOfferStateType state, out int milestone) =>
        MapIconLooks.TryNextStage(remaining, Milestone, m_repeatTime1, m_repeatTime2, out state, out milestone);
}
