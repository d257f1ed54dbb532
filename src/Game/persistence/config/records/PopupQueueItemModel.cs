namespace Lanternmoor.Game;

/// <summary>How the popup queue ranks one kind of popup, from "popup_settings".</summary>
public sealed class PopupQueueItemModel
{
    public PopupType Type { get; set; }

    public PopupClass Class { get; set; }

    public PopupSubClass SubClass { get; set; }

    public int PriorityMajor { get; set; }

    public int PriorityMinor { get; set; }

    /// <summary>The priority of the popup's first showing.</summary>
    public int FirstPriority { get; set; }

    public int InitialPriority { get; set; }

    /// <summary>Minutes before the popup may come again.</summary>
    public float RespawnMins { get; set; }
}
