namespace Lanternmoor.Engine.Content;

/// <summary>Why a content operation failed.</summary>
public enum ContentFailure
{
    None,

    /// <summary>The content server could not be reached or the transfer broke off.</summary>
    NoConnection,

    /// <summary>The cache has less free space than the download needs.</summary>
    NoSpace,

    /// <summary>The server answered with an error, or sent content that does not match the catalog.</summary>
    RemoteError,

    /// <summary>No set of that name is known.</summary>
    UnknownSet,
}
