namespace Lanternmoor.Game.Tests.Online.NetworkTime;

/// <summary>How <see cref="LoopbackSntpServer"/> answers its one request.</summary>
internal enum SntpAnswer
{
    Exact,
    Silent,

    /// <summary>Only once the test releases it.</summary>
    Late,
    TenBytes,

    /// <summary>A well-formed answer, but sent from another port than the one asked.</summary>
    FromAnotherPort,

    /// <summary>A wrong time from another port first, then the right one from the port asked.</summary>
    FromAnotherPortThenExact,
}
