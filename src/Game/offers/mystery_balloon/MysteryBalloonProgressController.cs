/*
 * Holds the balloon offer's progress as one record in memory and mirrors it as JSON text in the
 * game state. Initialize has to run first: until then the getters answer from a default record,
 * and a saving setter would write that record over the stored text. Getters read memory only,
 * while setters change the record and then write it out whole, except the spawn position setter,
 * which does not save.
 */
using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>Keeps <see cref="MysteryBalloonProgressData"/> in the data state; a stored value that does not read starts a fresh record, logged.</summary>
public class MysteryBalloonProgressController : IMysteryBalloonProgressController
{
    private readonly IGameState m_gameState;
    private MysteryBalloonProgressData m_progress = new();

    public MysteryBalloonProgressController(IGameState gameState)
    {
        m_gameState = gameState;
    }

    public MysteryBalloonProgressData Progress => m_progress;

    private MysteryBalloonOfferProgressState State => m_gameState.MysteryBalloonOfferProgressState();

    public void Initialize()
    {
        var text = State.DataJson.Get();
        // Replaced before the text is examined, so empty or unreadable text leaves defaults rather
        // than values from an earlier load.
        m_progress = new MysteryBalloonProgressData();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        try
        {
            // The JSON literal null deserializes to null without throwing, hence the fallback.
            m_progress = JsonSerializer.Deserialize<MysteryBalloonProgressData>(text) ?? new MysteryBalloonProgressData();
        }
        catch (JsonException e)
        {
            Log.Error($"[MysteryBalloonProgressController] The saved progress does not read ({e.Message}); it starts afresh");
        }
    }

    public void Dispose() => SaveProgress();

    public void SaveProgress()
    {
        var text = JsonSerializer.Serialize(m_progress);
        if (text.Length > 0)
        {
            State.DataJson.Set(text);
        }
    }

    public void ResetProgress()
    {
        // This also drops the recharge ends and sets the count to 0, so the next reward generated
        // is the guaranteed one again.
        m_progress = new MysteryBalloonProgressData();
        SaveProgress();
    }

    public void IncreaseCompletedOffersCount()
    {
        m_progress.CompletedOffersCount++;
        SaveProgress();
    }

    public int GetCompletedOffersCount() => m_progress.CompletedOffersCount;

    public void SetNewPreviousRewards(MysteryBalloonRewardData reward)
    {
        m_progress.PreviousReward = MysteryBalloonRewardRecord.Of(reward);
        SaveProgress();
    }

    public MysteryBalloonRewardData GetPreviousReward() => m_progress.PreviousReward.ToData();

    public void SetCurrentBalloonColor(MysteryBalloonColorType colour)
    {
        m_progress.CurrentBalloonColor = colour;
        SaveProgress();
    }

    public MysteryBalloonColorType GetCurrentBalloonColor() => m_progress.CurrentBalloonColor;

    public void SetPreviousBalloonColor(MysteryBalloonColorType colour)
    {
        m_progress.PreviousBalloonColor = colour;
        SaveProgress();
    }

    public MysteryBalloonColorType GetPreviousBalloonColor() => m_progress.PreviousBalloonColor;

    /// <summary>Kept in memory; written with the next save.</summary>
    public void SetPreviousBalloonSpawnPosition(MysteryBalloonSpawnPosition position) => m_progress.PreviousSpawnPosition = position;

    public MysteryBalloonSpawnPosition GetPreviousBalloonSpawnPosition() => m_progress.PreviousSpawnPosition;

    /// <summary>
    /// Null for a missing entry and for text that does not parse, so callers see both as not
    /// recharging.
    /// </summary>
    public DateTime? GetRechargeEnd(MysteryBalloonType type) =>
        m_progress.RechargeEnds.TryGetValue(type.ToString(), out var text) && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end) ? end : null;

    public void SetRechargeEnd(MysteryBalloonType type, DateTime? end)
    {
        if (end is { } value)
        {
            // Keyed by the enum member's name, such as "PuzzleBalloon", so renaming a member
            // orphans its saved end. The "O" format keeps fractions of a second and reads back the
            // same under any device culture.
            m_progress.RechargeEnds[type.ToString()] = value.ToString("O", CultureInfo.InvariantCulture);
        }
        else
        {
            m_progress.RechargeEnds.Remove(type.ToString());
        }

        SaveProgress();
    }
}
