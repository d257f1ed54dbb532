namespace Lanternmoor.Game;

/// <summary>First chapter-loaded step: an older save's stock of the removed max-combo booster is paid out as crystals, once, with the crystals-added effect.</summary>
public class RemovedBoostersSequence : SequenceStep
{
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly GlobalConst m_globalConst;
    private readonly EventHolder m_eventHolder;

    public RemovedBoostersSequence(DataBaseHolder dataBaseHolder, GlobalConst globalConst, EventHolder eventHolder)
    {
        m_dataBaseHolder = dataBaseHolder;
        m_globalConst = globalConst;
        m_eventHolder = eventHolder;
    }

    public override void Execute()
    {
        var profiles = m_dataBaseHolder.m_profilesContainer;
        var count = profiles.GetBoostCountMaxCombo();
        if (count > 0)
        {
            profiles.ConvertMaxComb();
            var crystals = (int)Math.Min(int.MaxValue, (long)count * m_globalConst.REMOVED_BOOSTER_CONVERT_MULT);
            m_eventHolder.OnPlayCrystalAddVFX(crystals, null!);
        }

        OnRelease();
    }
}
