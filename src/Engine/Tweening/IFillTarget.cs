namespace Lanternmoor.Engine.Tweening;

/// <summary>A filled image: the share (0..1) of it that is drawn.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
