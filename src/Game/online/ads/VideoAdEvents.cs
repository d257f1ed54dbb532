/*
 * Builds the JSON of a rewarded-video event and passes it on: Send gets the text from Json, logs
 * it, then reports it and sends the buffer.
 */
namespace Lanternmoor.Game;

/// <summary>The three rewarded-video events of the JSON analytics service: "ad_type", "placement" in snake case, "result" and "connection"; each sent at once.</summary>
public static class VideoAdEvents
{
    public static string Json(AdPlacementType placement, string result, string connection, string adType = "rewarded") =>
        AnalyticsJson.Compact(
        [
            new KeyValuePair<string, object>("ad_type", adType),
            new KeyValuePair<string, object>("placement", StringUtils.ConvertToSnakeCase(placement.ToString())),
            new KeyValuePair<string, object>("result", result),
            new KeyValuePair<string, object>("connection", connection),
        ]);

    public static void Send(AnalyticsServices? analytics, string name, AdPlacementType placement, string result, string connection, string adType = "rewarded")
    {
        var json = Json(placement, result, connection, adType);
        Log.Info("[LogAppMetrica] Send event '" + name + "' with params: \n" + json);
        // The log line above is written even without a service, so a null one leaves a trace and
        // sends nothing.
        if (analytics is null)
        {
            return;
        }

        analytics.ReportJsonEvent(name, json);
        // Comes after the report so that the buffer sent already holds this event.
        analytics.SendJsonBuffer();
    }
}
