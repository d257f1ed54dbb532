namespace Lanternmoor.Game;

/// <summary>The first panel of a run; so far it only shows and closes as every panel does.</summary>
public class SplashScreen : ObjectPanel
{
}
