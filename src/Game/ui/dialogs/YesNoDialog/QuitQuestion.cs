namespace Lanternmoor.Game;

/// <summary>The question asked before the game is left: Quit leaves, Stay (and the back key) keeps playing.</summary>
public static class QuitQuestion
{
    public const string HeaderTerm = "quit/header";
    public const string QuestionTerm = "quit/question";
    public const string QuitButtonTerm = "quit/quit_button";
    public const string StayButtonTerm = "quit/stay_button";

    /// <summary>Asks through <paramref name="ask"/> (message, header, yes, no, yes label, no label, whether yes leaves); <paramref name="quit"/> runs on Quit, which shows red.</summary>
    public static void Ask(Action<string, string, Action?, Action?, string, string, bool> ask, Func<string, string> translate, Action quit)
    {
        ArgumentNullException.ThrowIfNull(ask);
        ArgumentNullException.ThrowIfNull(translate);
        ask(translate(QuestionTerm), translate(HeaderTerm), quit, static () => { }, translate(QuitButtonTerm), translate(StayButtonTerm), true);
    }
}
