using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>Makes a flower, a bag or a reward under the reward holder through the in-game panel's create event.</summary>
internal static class EventRewardSpawner
{
    public const string MissingModelError = "Can't get event rewards model: invalid config";

    public static T? Create<T>(EventHolder events, GameObject? template, Transform? holder)
        where T : Component
    {
        if (!template.IsAlive() || !holder.IsAlive())
        {
            return null;
        }

        var made = events.OnCreateInGamePanelNewObject(template, holder.Position, Quaternion.Identity, holder);
        return made.IsAlive() ? made.GetComponent<T>() : null;
    }
}
