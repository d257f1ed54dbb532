namespace Lanternmoor.Game;

/// <summary>The controls of the extra-star cloud beyond every cloud offer's, and whether its advertisement paid out.</summary>
public interface IExtraStarViewModel : ICloudOfferViewModel
{
    /// <summary>True once the advertisement reported its reward.</summary>
    bool ExtraStarAdWatched { get; set; }

    GameObject? StarObject { get; }

    GameObject? DecoratedButtonObject { get; }

    Label? StarText { get; }
}
