namespace Lanternmoor.Game;

/// <summary>
/// The pricing algorithm's record of the player: the buyer class, the algorithm's step, its repeat flags and how
/// many offers were made. Every <c>stepForEvent</c>-th offer is an event offer; with 0 none is.
/// </summary>
public sealed class BuyerData
{
    private readonly int m_stepForEvent;

    public BuyerData(int stepForEvent)
    {
        m_stepForEvent = stepForEvent;
    }

    public BuyerClass BuyerClass { get; set; }

    public AlgoStepData AlgoStep { get; set; } = new(-1, -1);

    public bool ForceRepeatJ { get; set; }

    public bool RepeatedProposal { get; set; }

    public bool BoughtPreviousOffer { get; set; }

    /// <summary>How many offers were generated.</summary>
    public int OfferStep { get; set; }

    public OfferType CurrentOfferType => m_stepForEvent != 0 && OfferStep % m_stepForEvent == 0 ? OfferType.Event : OfferType.Simple;

    public bool IsEven => OfferStep % 2 == 0;

    public override string ToString() =>
        $"{{ BuyerClass: {BuyerClass}, AlgoStep: {AlgoStep}, ForceRepeatJ: {ForceRepeatJ}, RepeatedProposal: {RepeatedProposal}, BoughtPreviousOffer: {BoughtPreviousOffer}, OfferStep: {OfferStep} }}";
}
