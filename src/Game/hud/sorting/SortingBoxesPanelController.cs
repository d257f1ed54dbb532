namespace Lanternmoor.Game;

/// <summary>
/// The side state of a sorting level: one box control per entry of the level's box list, showing the box's crate
/// and name; a tap raises <c>OnBoxClickEvent</c> with the entry's index, which the level answers. Entered with the
/// level model at level start when the level has boxes; the other controls stay hidden.
/// </summary>
public class SortingBoxesPanelController : SidePanelState
{
    private readonly SortingBoxesViewModel m_viewModel;
    private readonly EventHolder m_eventHolder;

    public SortingBoxesPanelController(SortingBoxesViewModel viewModel, HudContext context)
        : base(viewModel)
    {
        ArgumentNullException.ThrowIfNull(context);
        m_viewModel = viewModel;
        m_eventHolder = context.Events;
    }

    /// <summary>The box kinds the controls show, by index.</summary>
    public IReadOnlyList<BoxType> Shown { get; private set; } = [];

    public override void Initialize()
    {
        for (var i = 0; i < m_viewModel.m_boxButtons.Count; i++)
        {
            var index = i;
            OnClick(m_viewModel.m_boxButtons[i], () => m_eventHolder.OnBoxClick(index));
        }
    }

    public override void Enter(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        base.Enter();
        var vm = m_viewModel;
        Shown = levelModel.Boxes.Take(vm.m_boxButtons.Count).Select(b => b.Type).ToList();
        for (var i = 0; i < vm.m_boxButtons.Count; i++)
        {
            var shown = i < Shown.Count;
            HudControls.Show(vm.m_boxButtons[i], shown);
            if (!shown)
            {
                continue;
            }

            HudControls.SetSpriteIfAny(vm.m_boxImages[i], SortingPictures.BoxSprite(Shown[i].ToString()));
            if (vm.m_boxLabels[i].IsAlive())
            {
                HudControls.SetText(vm.m_boxLabels[i], vm.m_boxLabels[i].Term(SortingPictures.TermPrefix + Shown[i]));
            }
        }
    }

    public override void Exit()
    {
        foreach (var button in m_viewModel.m_boxButtons)
        {
            HudControls.Show(button, false);
        }

        base.Exit();
    }
}
