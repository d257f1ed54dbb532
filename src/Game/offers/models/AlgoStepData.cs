namespace Lanternmoor.Game;

/// <summary>Where the pricing algorithm stands: an index into the buyer's price list and one into its discount list; (-1, -1) before the first step.</summary>
public sealed class AlgoStepData
{
    public AlgoStepData(int i, int j)
    {
        I = i;
        J = j;
    }

    public int I { get; set; }

    public int J { get; set; }

    public override string ToString() => $"{{ I: {I}, J: {J} }}";
}
