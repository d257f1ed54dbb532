namespace Lanternmoor.Engine.Archives;

/// <summary>An archive that breaks a safety rule (an escaping name, too many entries or bytes).</summary>
public sealed class ArchiveRejectedException(string message) : Exception(message);
