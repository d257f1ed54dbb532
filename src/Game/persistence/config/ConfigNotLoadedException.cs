namespace Lanternmoor.Game;

/// <summary>A configuration file whose text could not be read or is not well-formed XML.</summary>
public sealed class ConfigNotLoadedException : IOException
{
    public ConfigNotLoadedException(string path)
        : base($"the file {path} was not loaded")
    {
        Path = path;
    }

    public string Path { get; }
}
