namespace Lanternmoor.Game;

/// <summary>The two columns of a sync window: the sample's level, stars and crystals, and the player's.</summary>
public class FacebookSyncMainWindowViewModel : IViewModel
{
    public Label? TipLevelNumberText { get; set; }

    public Label? TipStarsCountText { get; set; }

    public Label? TipCrystalsCountText { get; set; }

    public Label? WindowLevelNumberText { get; set; }

    public Label? WindowStarsCountText { get; set; }

    public Label? WindowCrystalsCountText { get; set; }

    /// <summary>The corner close button (also the back key).</summary>
    public Button? CloseButton { get; set; }

    public Button? LoadDataButton { get; set; }

    public BaseWindow ThisWindow { get; set; } = null!;
}

/// <summary>The sync window's controls: the columns, load and keep.</summary>
public class FacebookSyncWindowViewModel : FacebookSyncMainWindowViewModel
{
    public Button? KeepCurrentDataButton { get; set; }
}

/// <summary>The override window's controls: the columns, load and cancel.</summary>
public class FacebookOverrideSyncWindowViewModel : FacebookSyncMainWindowViewModel
{
    public Button? CancelButton { get; set; }
}
