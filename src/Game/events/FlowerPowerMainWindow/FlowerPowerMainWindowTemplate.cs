namespace Lanternmoor.Game;

/// <summary>The flower power main window's template: the event's picture, what it is about, its time left, the help and confirm buttons, the close button on the corner.</summary>
public static class FlowerPowerMainWindowTemplate
{
    public const string TitleTerm = "events/flower_power_title";
    public const string TextTerm = "events/flower_power_text";

    public static GameObject Build() => EventMainWindowViewModel.Fill<FlowerPowerMainWindow, FlowerPowerMainWindowViewModel, IFlowerPowerMainWindowMediator>(new FlowerPowerMainWindow(), TitleTerm, TextTerm, EventIcons.FlowerPrefix + "3");
}
