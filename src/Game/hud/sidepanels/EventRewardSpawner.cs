namespace Lanternmoor.Game;

/// <summary>Makes a flower, a bag or a reward under the reward holder through the in-game panel's create event, and clears the rewards a panel made.</summary>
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

    /// <summary>Destroys every reward of <paramref name="rewards"/> still alive and empties the list.</summary>
    public static void DestroyAll<T>(List<T> rewards, Action<T> destroy)
        where T : Component
    {
        foreach (var reward in rewards)
        {
            if (reward.IsAlive())
            {
                destroy(reward);
            }
        }

        rewards.Clear();
    }
}
