namespace Lanternmoor.Engine.Tweening;

/// <summary>Something with an opacity of its own that is not a colour (a canvas group's alpha).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
