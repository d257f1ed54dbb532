namespace Lanternmoor.Game;

/// <summary>What the Apple sign-in service says of a remembered user.</summary>
public enum AppleCredentialState
{
    Revoked,
    Authorized,
    NotFound,
    Transferred,
}
