namespace Lanternmoor.Game;

/// <summary>The create-profile window's controls as its mediator reads them.</summary>
public interface IOptionsCreateProfileViewModel : IViewModel
{
    InputField? InputField { get; }

    Button? ButtonOk { get; }

    /// <summary>Cancels a rename; the name-entry tutorial hides it, since the tutorial waits for a name.</summary>
    Button? ButtonCancel { get; }

    /// <summary>The line that says the name is at its longest; hidden until it is.</summary>
    Label? LimitNote { get; }
}
