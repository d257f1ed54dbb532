namespace Lanternmoor.Game;

/// <summary>The logic of the window <see cref="NewYearPopup"/> as its view asks for it (the class itself is not bound).</summary>
public interface INewYearPopupMediator : IMediator
{
}
