namespace Lanternmoor.Game.Legacy;

/// <summary>A rotating pipe piece of the first-generation pipeline level; does nothing yet.</summary>
public class PeplineItem : Component
{
}
