namespace Lanternmoor.Game;

/// <summary>First chapter-loaded step: an older save's stock of the removed max-combo booster is paid out as crystals, once, with the crystals-added effect.</summary>
public class RemovedBoostersSequence(ProfilesContainer profilesContainer, EventHolder eventHolder) : SequenceStep
{
    public override void Execute()
    {
        var profiles = profilesContainer;
        var count = profiles.GetBoostCountMaxCombo();
        if (count > 0)
        {
            profiles.ConvertMaxComb();
            var crystals = (int)Math.Min(int.MaxValue, (long)count * GlobalConst.REMOVED_BOOSTER_CONVERT_MULT);
            eventHolder.OnPlayCrystalAddVFX(crystals, null!);
        }

        OnRelease();
    }
}
