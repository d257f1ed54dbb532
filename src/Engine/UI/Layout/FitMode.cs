namespace Lanternmoor.Engine;

/// <summary>How a content size fitter sizes its element along an axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
