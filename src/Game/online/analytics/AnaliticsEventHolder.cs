using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The analytics front end, a scene object made at start; so far it only notes in the log what it would send.</summary>
public class AnaliticsEventHolder : Component, IPurchaseAnalytics
{
    private string? m_delayedLevelFail;

    /// <summary>The first open of the game on this device.</summary>
    public void FirstOpen() => Log.Info("[Analitics] FirstOpen");

    /// <summary>A level was started: its number, the plays so far, its name ("c1_l3") and its difficulty (0 easy, 1 hard, 2 very hard).</summary>
    public void LevelStart(int levelNumber, int playsCount, string levelName, int difficulty) =>
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[Analitics] level_start level={levelNumber} plays={playsCount} name={levelName} difficulty={difficulty}"));

    /// <summary>A level play ended: its number, plays, name, difficulty, how it ended, whole seconds spent and continues bought.</summary>
    public void LevelFinishAppmetrica(int levelNumber, int playsCount, string levelName, LevelDifficulty difficulty, LevelResultType result, int time, int continueOnLose) =>
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[Analitics] level_finish level={levelNumber} plays={playsCount} name={levelName} difficulty={(int)difficulty} result={result} time={time} continues={continueOnLose}"));

    /// <summary>The rate-us window's answer: "rate_us" with "rate_result" 0 (closed) or 5 (rate pressed).</summary>
    public void RateUsAppmetrica(int rateResult) =>
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[Analitics] rate_us rate_result={rateResult}"));

    /// <summary>A step of a rewarded advertisement at a place of the game ("offer map adv", "add crystals", "started").</summary>
    public void Advertisement(string place, string what, string state) => Log.Info($"[Analitics] advertisement {place} / {what} / {state}");

    /// <summary>The attribution service's "af_purchase": the price as invariant text, the currency and a quantity of 1.</summary>
    public void PurchaseAppsflyer(double price, string currencyCode) =>
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[Analitics] af_purchase af_currency={currencyCode} af_revenue={price} af_quantity=1"));

    /// <summary>"payment_succeed" with the store id, currency, price (invariant text) and the purchase's category.</summary>
    public void PaymentSucceed(string inAppId, string currencyCode, double price, string inappCategory) =>
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[Analitics] payment_succeed inapp_id={inAppId} currency={currencyCode} price={price} inapp_type={inappCategory}"));

    /// <summary>Keeps a level-fail report back until the player has left the lost level's result.</summary>
    public void DelayLevelFailAnalyticsAdjust(string report) => m_delayedLevelFail = report;

    /// <summary>Sends the kept level-fail report, if any, and forgets it.</summary>
    public void SendDelayedLevelFailAnalyticsAdjust()
    {
        if (m_delayedLevelFail is { } report)
        {
            Log.Info("[Analitics] " + report);
            m_delayedLevelFail = null;
        }
    }
}
