namespace Lanternmoor.Game;

/// <summary>The logic of the language window, as its view calls it.</summary>
public interface IOptionsLangueMediator : IShowingMediator
{
    void OnCloseButtonClick();

    void OnApplyButtonClick();

    void OnClickChangLanguage(string language);
}
