namespace Lanternmoor.Game;

/// <summary>What every reminder shares: its place, 0 until the file gives one, and its flags, all false at first.</summary>
public abstract class LoosePriorityBaseModel : ILoosePriorityModel
{
    public int LoosePriorityIndex { get; private set; }

    public bool IsActive { get; protected set; }

    public bool CanBeDisplayed { get; protected set; }

    public bool IsAlreadyDisplayed { get; private set; }

    public void SetPriorityIndex(int index) => LoosePriorityIndex = index;

    public abstract void CheckActivity();

    public abstract void CheckAvailability(LevelModel? level);

    public void MarkModelAsDisplayed() => IsAlreadyDisplayed = true;

    public void ResetModel()
    {
        CanBeDisplayed = false;
        IsAlreadyDisplayed = false;
    }
}
