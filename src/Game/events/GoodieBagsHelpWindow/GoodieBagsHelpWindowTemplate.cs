namespace Lanternmoor.Game;

/// <summary>The goodie bags help window's template: three steps of how the event works and the close button.</summary>
public static class GoodieBagsHelpWindowTemplate
{
    public const string TitleTerm = "events/goodie_bags_help_title";
    public const string StepTerm = "events/goodie_bags_help_";

    public static GameObject Build() => EventHelpWindowViewModel.Fill<GoodieBagsHelpWindow, GoodieBagsHelpWindowViewModel, IGoodieBagsHelpWindowMediator>(new GoodieBagsHelpWindow(), TitleTerm, StepTerm, EventIcons.BagPrefix + "5");
}
