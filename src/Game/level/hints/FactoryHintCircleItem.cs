namespace Lanternmoor.Game;

/// <summary>Makes a new, injected hint circle from its template each time the booster service asks.</summary>
public class FactoryHintCircleItem : Factory<HintCircleItem>
{
}
