namespace Lanternmoor.Engine.Tests.UI;

internal static class HeadlessExtensions
{
    /// <summary>Clicks the centre of a component's UI rectangle.</summary>
    public static void ClickAt(this HeadlessHost host, Component component)
    {
        var rt = (RectTransform)component.Transform;
        host.Click(rt.WorldRect.Center);
    }
}
