/*
 * Maps a reward type to a named sprite in the booster icon atlas and shows it on the caller's
 * image.
 */
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The booster icon of an event reward.</summary>
internal static class RewardIcons
{
    public static void Apply(Image? image, EventsRewardType type)
    {
        if (!image.IsAlive())
        {
            return;
        }

        // A type without an icon throws, but only when the image is alive.
        var name = type switch
        {
            EventsRewardType.WildCard => "Single_Card",
            EventsRewardType.HourGlass => "hourglass",
            EventsRewardType.LineHint => "line_hint",
            EventsRewardType.FreezeTime => "timefreezing_pack",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        // A failed lookup keeps the sprite already shown.
        image.Sprite = UISkin.Icon(InterfaceAtlases.BoosterIcons, name) ?? image.Sprite;
    }
}
