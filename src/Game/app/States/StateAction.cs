namespace Lanternmoor.Game.App.States;

/// <summary>An enter, update or exit action of a state.</summary>
public delegate void StateAction();
