namespace Lanternmoor.Game;

/// <summary>The info record of a permanent event (the cups event); it adds nothing to the base.</summary>
public class PermanentGameEventInfo : GameEventInfoBase
{
}
