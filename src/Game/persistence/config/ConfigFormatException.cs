namespace Lanternmoor.Game;

/// <summary>A configuration file that does not follow its format: a value a strict reading refuses, or an element that is missing or not an element.</summary>
public sealed class ConfigFormatException : FormatException
{
    public ConfigFormatException(string message)
        : base(message)
    {
    }
}
