namespace Lanternmoor.Game;

/// <summary>
/// The question asked before a place is left for the map (the town, the chapter puzzle): laid out as the quit
/// question is, Leave first and red, Stay second and green (and the back key's).
/// </summary>
public static class LeaveQuestion
{
    public const string HeaderTerm = "common/leaving_header";
    public const string LeaveButtonTerm = "common/leave_button";
    public const string StayButtonTerm = "common/stay_button";

    /// <summary>Asks <paramref name="questionTerm"/> through <paramref name="ask"/> (message, header, yes, no, yes label, no label, whether yes leaves); <paramref name="leave"/> runs on Leave.</summary>
    public static void Ask(Action<string, string, Action?, Action?, string, string, bool> ask, Func<string, string> translate, string questionTerm, Action leave)
    {
        ArgumentNullException.ThrowIfNull(ask);
        ArgumentNullException.ThrowIfNull(translate);
        ask(translate(questionTerm), translate(HeaderTerm), leave, static () => { }, translate(LeaveButtonTerm), translate(StayButtonTerm), true);
    }
}
