namespace Lanternmoor.Game;

/// <summary>Makes a new, injected hint line from its template each time the booster service asks.</summary>
public class FactoryHintLineItem : Factory<HintLineItem>
{
}
