namespace Lanternmoor.Game;

/// <summary>A fresh Apple ID credential, as a sign-in returns it; the names are absent when the user shared none.</summary>
public sealed record AppleIdCredential(string User, string? GivenName, string? FamilyName, byte[] IdentityToken);
