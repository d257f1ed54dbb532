using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window with a mediator per variant; it works with the one it picks, so far always <see cref="RegularLoseLevelMediator"/>.</summary>
public class LoselevelWindow : BaseWindow
{
    private RegularLoseLevelMediator? m_regularLoseLevelMediator;
    private ExperimentalAdLoseLevelMediator? m_experimentalAdLoseLevelMediator;

    public RegularLoseLevelMediator? RegularLoseLevelMediator => m_regularLoseLevelMediator;

    public ExperimentalAdLoseLevelMediator? ExperimentalAdLoseLevelMediator => m_experimentalAdLoseLevelMediator;

    /// <summary>The mediator of the variant in use.</summary>
    public IMediator? Mediator => m_regularLoseLevelMediator;

    [Inject]
    public void Construct(RegularLoseLevelMediator regularLoseLevelMediator, ExperimentalAdLoseLevelMediator experimentalAdLoseLevelMediator)
    {
        m_regularLoseLevelMediator = regularLoseLevelMediator;
        m_experimentalAdLoseLevelMediator = experimentalAdLoseLevelMediator;
    }
}
