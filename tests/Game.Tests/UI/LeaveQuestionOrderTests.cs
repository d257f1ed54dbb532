namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// The questions that ask before the player leaves (the game, or the town and the puzzle for the map) put Leave and
/// Stay in one order and one colour each, so the same spot never means Leave in one and Stay in the other; a press
/// on the first button leaves, and the back key stays.
/// </summary>
public sealed class LeaveQuestionOrderTests : IDisposable
{
    private readonly WindowRun m_run = new();
    private readonly List<string> m_done = new();

    public void Dispose() => m_run.Dispose();

    private HeadlessHost Host => m_run.Host;

    public static TheoryData<string> Questions => new() { "quit", "town", "puzzle" };

    /// <summary>Asks the question <paramref name="which"/> with each caption its own term, and gives the Leave and Stay captions.</summary>
    private (string Leave, string Stay) Ask(string which)
    {
        void Show(string message, string header, Action? yes, Action? no, string yesLabel, string noLabel, bool yesLeaves) =>
            m_run.UI.ShowYesNoDialog(message, header, () => yes?.Invoke(), () => no?.Invoke(), yesLabel, noLabel, yesLeaves);

        static string Term(string term) => term;
        switch (which)
        {
            case "quit":
                QuitQuestion.Ask(Show, Term, () => m_done.Add("left"));
                return (QuitQuestion.QuitButtonTerm, QuitQuestion.StayButtonTerm);
            default:
                LeaveQuestion.Ask(Show, Term, which == "town" ? "Tutorial/SBOutQuestion" : "Tutorial/puzzleOutQuestion", () => m_done.Add("left"));
                return (LeaveQuestion.LeaveButtonTerm, LeaveQuestion.StayButtonTerm);
        }
    }

    private Button ButtonOf(string caption) =>
        m_run.UI.m_poolWindowNew.OfType<YesNoDialog>().Single().GameObject.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<Label>()?.Text == caption);

    [Theory]
    [MemberData(nameof(Questions))]
    public void Leave_stands_first_in_red_and_Stay_second_in_green_in_every_leave_question(string which)
    {
        var (leave, stay) = Ask(which);
        m_run.Step();
        Host.StepSeconds(OpeningPressGuard.LongestSeconds + 0.1f);
        var leaveAt = Host.FindButton(leave)!.Value.Bounds;
        var stayAt = Host.FindButton(stay)!.Value.Bounds;
        Assert.True(leaveAt.XMax <= stayAt.XMin, $"{which}: Leave {leaveAt} does not stand before Stay {stayAt}");
        Assert.Equal(UISkin.ButtonPicture("btn_red"), ButtonOf(leave).GetComponent<Image>()!.Sprite);
        Assert.Equal(UISkin.ButtonPicture("btn_green"), ButtonOf(stay).GetComponent<Image>()!.Sprite);

        // The back key stays; a press on Leave leaves.
        Assert.NotNull(ButtonOf(stay).GetComponent<BackKeyButton>());
        Host.Click(leaveAt.Center);
        m_run.Step();
        Assert.Equal(["left"], m_done);
    }
}
