namespace Lanternmoor.Game;

/// <summary>The failed-purchase window's logic, as its view calls it.</summary>
public interface ITransactionFailedMediator : ITransactionResultMediator
{
}
