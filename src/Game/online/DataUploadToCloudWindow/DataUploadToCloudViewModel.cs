namespace Lanternmoor.Game;

/// <summary>The upload window's controls: the filled bar, its animation time, the header and the message.</summary>
public class DataUploadToCloudViewModel : IViewModel
{
    public Image? ProgressBarImage { get; set; }

    /// <summary>Seconds one step of the bar takes.</summary>
    public float AnimationTime { get; set; } = 0.5f;

    public Label? HeaderText { get; set; }

    public Label? MessageText { get; set; }

    /// <summary>The corner close button (also the back key): hides the bar; the upload goes on.</summary>
    public Button? CloseButton { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}
