namespace Lanternmoor.Game;

/// <summary>An enter, update or exit action of a state.</summary>
public delegate void StateAction();
