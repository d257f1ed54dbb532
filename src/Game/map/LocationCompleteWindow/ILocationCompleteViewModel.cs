/*
 * Gives the mediator the controls it fills and the window its close button, all read-only here.
 */
namespace Lanternmoor.Game;

/// <summary>The location-complete window's controls.</summary>
public interface ILocationCompleteViewModel : IViewModel
{
    Image? Image { get; }

    IReadOnlyList<Sprite> Sprites { get; }

    Label? WindowMessageText { get; }

    Label? StarCountText { get; }

    Button? CloseWindowButton { get; }

}
