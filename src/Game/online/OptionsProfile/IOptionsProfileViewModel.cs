namespace Lanternmoor.Game;

/// <summary>The profile settings window's controls as its mediator reads them.</summary>
public interface IOptionsProfileViewModel : IViewModel
{
    Label? InputField { get; }

    Button? CloseButton { get; }

    Button? ConfirmButton { get; }

    Button? InputFieldButton { get; }

    Transform? AvatarsContainer { get; }
}
