namespace Lanternmoor.Game;

/// <summary>The booster purchase window's controls as its controllers read them.</summary>
public interface IPurchaseBoostViewModel : IViewModel
{
    Button? CloseButton { get; }

    Button? CrystalShopButton { get; }

    Label? CrystalCountText { get; }

    Label? BoosterHelpText { get; }

    /// <summary>Makes one offer row (an object carrying a <see cref="BoosterLandingElement"/>).</summary>
    Func<GameObject>? RowTemplate { get; }

    Transform? RowContainer { get; }
}
