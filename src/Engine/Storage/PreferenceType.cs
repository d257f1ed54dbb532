namespace Lanternmoor.Engine.Storage;

/// <summary>
/// The stored type code of a preference. The numbers are written to the database file, so they
/// must never be renumbered.
/// </summary>
internal enum PreferenceType
{
    Int = 1,
    Float = 2,
    String = 3,
}
