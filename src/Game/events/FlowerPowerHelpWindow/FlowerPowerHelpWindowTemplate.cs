namespace Lanternmoor.Game;

/// <summary>The flower power help window's template: three steps of how the event works and the close button.</summary>
public static class FlowerPowerHelpWindowTemplate
{
    public const string TitleTerm = "events/flower_power_help_title";
    public const string StepTerm = "events/flower_power_help_";

    public static GameObject Build() => EventHelpWindowViewModel.Fill<FlowerPowerHelpWindow, FlowerPowerHelpWindowViewModel, IFlowerPowerHelpWindowMediator>(new FlowerPowerHelpWindow(), TitleTerm, StepTerm, EventIcons.FlowerPrefix + "3");
}
