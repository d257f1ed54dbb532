namespace Lanternmoor.Game;

/// <summary>The cancelled-purchase window's logic, as its view calls it.</summary>
public interface ITransactionCancelledMediator : ITransactionResultMediator
{
}
