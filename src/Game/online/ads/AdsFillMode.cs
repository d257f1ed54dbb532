namespace Lanternmoor.Game;

/// <summary>How the local advertisement service answers (<c>--ads fill|nofill|showfail</c>).</summary>
public enum AdsFillMode
{
    /// <summary>Every load fills after 1.5 s and every show plays.</summary>
    Fill = 0,

    /// <summary>Every load fails after 1.5 s.</summary>
    NoFill = 1,

    /// <summary>Loads fill, but every show fails to display.</summary>
    ShowFail = 2,
}

/// <summary>Reads the launch option's word.</summary>
public static class AdsFillModes
{
    public const string Option = "ads";

    public static bool TryParse(string? word, out AdsFillMode mode)
    {
        switch (word?.Trim().ToLowerInvariant())
        {
            case "fill":
                mode = AdsFillMode.Fill;
                return true;
            case "nofill":
                mode = AdsFillMode.NoFill;
                return true;
            case "showfail":
                mode = AdsFillMode.ShowFail;
                return true;
            default:
                mode = AdsFillMode.Fill;
                return false;
        }
    }
}
