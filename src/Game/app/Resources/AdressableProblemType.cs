namespace Lanternmoor.Game;

/// <summary>Kinds of content-set problem that the asset problem window explains.</summary>
public enum AdressableProblemType
{
    NoInternet = 0,
    NoInternetLast = 1,
    NoSpace = 2,
    NoData = 3,
    Updating = 4,
}
