namespace Lanternmoor.Tests.Support;

/// <summary>A table of cases that open a real window or run the game executable with one: skipped, with the reason, where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.SkipReason;
}
