namespace Lanternmoor.Game;

/// <summary>The logic of the create-profile window, as its view calls it.</summary>
public interface IOtionsCreateProfileMediator : IShowingMediator
{
    void ValidateChanges(string text);

    void OnChangeText(string text);

    void OnButtonOkClick();

    /// <summary>Enter in the name field.</summary>
    void OnSubmit(string text);

    void OnButtonCancleClick();
}
