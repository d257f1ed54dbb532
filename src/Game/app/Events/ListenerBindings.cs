namespace Lanternmoor.Game;

/// <summary>
/// Interface listeners held the way bus handlers are: binding one gives a <see cref="Subscription"/> whose dispose
/// takes the listener out again, and an owner keeps those tokens in its <see cref="Subscriptions"/>. A component
/// that binds on enable disposes the bag on disable (the bag fills again on the next enable); one that binds once
/// disposes it on destroy.
/// </summary>
public static class ListenerBindings
{
    /// <summary>Adds <paramref name="listener"/> and returns the token that removes it.</summary>
    public static Subscription Listen(this UIEvent source, Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        source.AddListener(listener);
        return new Subscription(() => source.RemoveListener(listener));
    }

    /// <summary>Adds <paramref name="listener"/> and returns the token that removes it.</summary>
    public static Subscription Listen<T>(this UIEvent<T> source, Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        source.AddListener(listener);
        return new Subscription(() => source.RemoveListener(listener));
    }

    /// <summary>Calls <paramref name="onClick"/> on each click of <paramref name="button"/> (none when it is missing) until the bag is disposed.</summary>
    public static void OnClick(this Subscriptions owned, Button? button, Action onClick)
    {
        if (button is not null)
        {
            owned.Add(button.OnClick.Listen(onClick));
        }
    }

    /// <summary>Runs <paramref name="subscribe"/> now and <paramref name="unsubscribe"/> when the bag is disposed: for plain events, which hand out no token.</summary>
    public static void Hear(this Subscriptions owned, Action subscribe, Action unsubscribe)
    {
        ArgumentNullException.ThrowIfNull(unsubscribe);
        subscribe();
        owned.Add(new Subscription(unsubscribe));
    }
}
