using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window with a mediator per variant; it works with the one it picks, so far always <see cref="RegularExtraCrystalMediator"/>.</summary>
public class ExtraCrystalWindow : BaseWindow
{
    private RegularExtraCrystalMediator? m_regularExtraCrystalMediator;
    private SpinedExtraCrystalMediator? m_spinedExtraCrystalMediator;

    public RegularExtraCrystalMediator? RegularExtraCrystalMediator => m_regularExtraCrystalMediator;

    public SpinedExtraCrystalMediator? SpinedExtraCrystalMediator => m_spinedExtraCrystalMediator;

    /// <summary>The mediator of the variant in use.</summary>
    public IMediator? Mediator => m_regularExtraCrystalMediator;

    [Inject]
    public void Construct(RegularExtraCrystalMediator regularExtraCrystalMediator, SpinedExtraCrystalMediator spinedExtraCrystalMediator)
    {
        m_regularExtraCrystalMediator = regularExtraCrystalMediator;
        m_spinedExtraCrystalMediator = spinedExtraCrystalMediator;
    }
}
