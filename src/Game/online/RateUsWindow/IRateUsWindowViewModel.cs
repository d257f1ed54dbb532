namespace Lanternmoor.Game;

/// <summary>The controls of the rate-us window.</summary>
public interface IRateUsWindowViewModel : IViewModel
{
    Button? CloseButton { get; }

    Button? RateButton { get; }
}
