namespace Lanternmoor.Game.Legacy;

/// <summary>What a first-generation card builder asks of the card stacks it deals into.</summary>
public interface ICardController
{
    /// <summary>A new stack at the next anchor with the cards in list order, the first on top.</summary>
    void InitializeStack(List<Card> cardsList, bool cardsFaceUp, bool stackClosed);

    /// <summary>Every running move and flip stops, every card of every stack is destroyed and the stacks are forgotten.</summary>
    void DestroyAllStacks();

    /// <summary>The top card of one stack moves onto the top of another; <paramref name="onFinish"/> runs when it arrives.</summary>
    void ShiftTopTop(int sourseStack, int destinationStack, Action? onFinish);

    /// <summary>The top card of the stack; none when it is empty.</summary>
    Card? GetTop(int stackIndex);

    /// <summary>The controller's own node: the builders make the cards as its children.</summary>
    Transform Transform { get; }
}
