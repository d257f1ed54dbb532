namespace Lanternmoor.Game;

/// <summary>The goodie bags main window's template: the event's picture, what it is about, its time left, the help and confirm buttons, the close button on the corner.</summary>
public static class GoodieBagsMainWindowTemplate
{
    public const string TitleTerm = "events/goodie_bags_title";
    public const string TextTerm = "events/goodie_bags_text";

    public static GameObject Build() => EventMainWindowViewModel.Fill<GoodieBagsMainWindow, GoodieBagsMainWindowViewModel, IGoodieBagsMainWindowMediator>(new GoodieBagsMainWindow(), TitleTerm, TextTerm, EventIcons.BagPrefix + "5");
}
