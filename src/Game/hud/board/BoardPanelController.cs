namespace Lanternmoor.Game;

/// <summary>
/// The side state of a board of its own (<see cref="LevelHudSides.Board"/>: the memory cards, the pipeline). The
/// level panel hides its matches counter and combo bar for such a board; this side shows the board's own counter
/// in their place when the kind has one (<see cref="LevelKind.BoardCounter"/>, for the memory board the pairs still
/// on it), with the number the level reports through <c>OnChangePairInIngamePanelEvent</c>. Entered with the level
/// model at level start.
/// </summary>
public class BoardPanelController : SidePanelState
{
    private readonly BoardViewModel m_viewModel;
    private readonly EventHolder m_eventHolder;
    private string? m_term;

    public BoardPanelController(BoardViewModel viewModel, HudContext context)
        : base(viewModel)
    {
        ArgumentNullException.ThrowIfNull(context);
        m_viewModel = viewModel;
        m_eventHolder = context.Events;
    }

    /// <summary>The number the counter shows; 0 until the level reports one.</summary>
    public int Count { get; private set; }

    public override void Initialize() => Own(m_eventHolder.SubscribeOnChangePairInIngamePanelEvent(ShowCount));

    public override void Enter(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        base.Enter();
        m_term = levelModel.Kind.BoardCounter;
        HudControls.Show(m_viewModel.m_counterPlate, m_term is not null);
        ShowCount(0);
    }

    public override void Exit()
    {
        m_term = null;
        base.Exit();
    }

    private void ShowCount(int count)
    {
        Count = count;
        if (m_term is { } term && m_viewModel.m_counter.IsAlive())
        {
            HudControls.SetText(m_viewModel.m_counter, m_viewModel.m_counter.Term(term, count.ToString(CultureInfo.InvariantCulture)));
        }
    }
}
