namespace Lanternmoor.Game;

/// <summary>The sliding elements of the in-game panel, named by the request that closes some of them; none is named yet.</summary>
public enum PanelElementType
{
}
