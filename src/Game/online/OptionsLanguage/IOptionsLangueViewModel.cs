namespace Lanternmoor.Game;

/// <summary>The language window's controls as its mediator reads them; ticks and buttons share their index.</summary>
public interface IOptionsLangueViewModel : IViewModel
{
    IReadOnlyList<GameObject> TicksList { get; }

    IReadOnlyList<Button> ButtonsLangue { get; }

    Button? ConfirmButton { get; }

    Button? CancleButton { get; }
}
