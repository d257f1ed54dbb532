namespace Lanternmoor.Game;

/// <summary>One charged rewarded placement: its charges, the time to the next one, and the debug testing charge.</summary>
public interface IMotivationTrigger
{
    MotivationTriggerType Type { get; }

    bool DebitCharge();

    int GetCharges();

    TimeSpan TimeToRecharge();

    void RestoreCharges();

    void AddTestingCharge();

    void RemoveTestingCharge();

    void ChangeDuration(float minutes);

    /// <summary>Gives back the charge the last <see cref="DebitCharge"/> spent (an advertisement that failed to display); nothing when none is owed.</summary>
    void RefundCharge();
}
