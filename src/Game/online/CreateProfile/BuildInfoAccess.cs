namespace Lanternmoor.Game;

/// <summary>The build's hidden access code: twelve digits that, typed as a profile name, open the build information.</summary>
public static class BuildInfoAccess
{
    public const string Code = "731904526817";
}
