namespace Lanternmoor.Game;

/// <summary>The cycled preview's controls: those of every preview and the cups.</summary>
public sealed class CycledLevelPreviewViewModel : LevelPreviewViewModel, ICycledLevelPreviewViewModel
{
    private static readonly Vector3 s_punch = new(0f, 0.2f, 0f);

    public GameObject? CupsImageHolder { get; set; }

    public List<GameObject> CupImages { get; } = new();

    public GameObject? EventFirstTimerHolderObject { get; set; }

    /// <summary>Always the standard punch; a value set on the template is stored back over.</summary>
    public override Vector3 EventFirstLabelPunchForce
    {
        get => s_punch;
        set => base.EventFirstLabelPunchForce = s_punch;
    }

    IReadOnlyList<GameObject> ICycledLevelPreviewViewModel.CupImages => CupImages;
}
