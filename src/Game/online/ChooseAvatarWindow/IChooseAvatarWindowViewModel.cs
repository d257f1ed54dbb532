namespace Lanternmoor.Game;

/// <summary>The choose-avatar window's controls as its mediator reads them.</summary>
public interface IChooseAvatarWindowViewModel : IViewModel
{
    Label? InputField { get; }

    Button? ConfirmButton { get; }

    Transform? AvatarsContainer { get; }
}
