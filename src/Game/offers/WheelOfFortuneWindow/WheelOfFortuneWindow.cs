using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The wheel of fortune window's view: made and initialised once per opening (which displays the wheel), it binds the
/// crystal and close buttons and hands everything else to its mediator; closing destroys it.
/// </summary>
public class WheelOfFortuneWindow : BaseWindow
{
    public WheelOfFortuneViewModel m_viewModel = new();
    private IWheelOfFortuneMediator? m_mediator;

    public IWheelOfFortuneMediator? Mediator => m_mediator;

    public WheelOfFortuneViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IWheelOfFortuneMediator mediator, DataBaseHolder dataBaseHolder, GlobalConst globalConst)
    {
        m_viewModel.Window = this;
        m_viewModel.m_isTutorFinished = () => dataBaseHolder.m_gameState.GetStateIntValue(globalConst.TUTORIAL_KEY_WOF, 0) == 1;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        ShopViews.Bind(m_viewModel.CrystalButton, m_mediator!.OnCrystalButtonClick);
        ShopViews.Bind(m_viewModel.CloseButton, m_mediator.OnCloseButtonClick);
        m_mediator.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.CloseWindowAction();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is not null)
        {
            ShopViews.Unbind(m_viewModel.CrystalButton, m_mediator.OnCrystalButtonClick);
            ShopViews.Unbind(m_viewModel.CloseButton, m_mediator.OnCloseButtonClick);
        }
    }
}
