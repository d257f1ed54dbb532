using System.Text;

namespace Lanternmoor.Game;

/// <summary>Makes and fires typed analytics events.</summary>
public static class GameAnalytics
{
    /// <summary>A new event of class T with the base initialisation run; the caller then runs T's own Init and fires it.</summary>
    public static T MakeEvent<T>()
        where T : AnalyticsEvent, new()
    {
        var e = new T();
        e.Init();
        return e;
    }

    /// <summary>
    /// Hands a typed event to the event-analytics service (and to the mirror of a debug run) and logs it; an event
    /// without a name, or fired before the front end exists, is dropped and answers false.
    /// </summary>
    public static bool Fire(AnalyticsEvent analyticsEvent, AnaliticsEventHolder? holder)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        var name = analyticsEvent.GetName();
        if (string.IsNullOrEmpty(name) || holder is null)
        {
            return false;
        }

        holder.LogEvent(name, analyticsEvent.GetFBParams());
        holder.MirrorEvent(analyticsEvent);
        var text = new StringBuilder("[ANALYTICS] EventName: ").Append(name).Append(", \nParams: \n");
        foreach (var (key, value) in analyticsEvent.GetParams())
        {
            text.Append(key).Append(": ").Append(value).Append('\n');
        }

        Log.Info(text.ToString());
        return true;
    }
}
