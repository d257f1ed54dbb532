namespace Lanternmoor.Game;

/// <summary>A reminder kind the file may name but the game has no event of: never running, so never listed.</summary>
public abstract class EventlessLoosePriorityModel : LoosePriorityBaseModel
{
    public override void CheckActivity() => IsActive = false;

    public override void CheckAvailability(LevelModel? level)
    {
    }
}
