namespace Lanternmoor.Game;

/// <summary>The elements laid out on one class of screen.</summary>
public interface IDeviceLayoutEntry
{
    DeviceType Device { get; }

    IEnumerable<IDeviceLayoutElement> Elements { get; }
}

/// <summary>One element and what it gets on its class of screen.</summary>
public interface IDeviceLayoutElement
{
    /// <summary>The element; an entry without one is skipped.</summary>
    RectTransform? Element { get; }

    void LayOut(RectTransform element);
}

/// <summary>What to scale on one class of screen.</summary>
[Serializable]
public class DeviceScaleModel : IDeviceLayoutEntry
{
    public DeviceType DeviceType;
    public List<UIScalableModel> UIScalableModels = new();

    DeviceType IDeviceLayoutEntry.Device => DeviceType;

    IEnumerable<IDeviceLayoutElement> IDeviceLayoutEntry.Elements => UIScalableModels;
}

/// <summary>One element and the local scale it gets; an entry without an element is skipped.</summary>
[Serializable]
public class UIScalableModel : IDeviceLayoutElement
{
    public RectTransform? m_rectTransform;
    public Vector3 Scale = Vector3.One;

    RectTransform? IDeviceLayoutElement.Element => m_rectTransform;

    void IDeviceLayoutElement.LayOut(RectTransform element) => element.LocalScale = Scale;
}

/// <summary>What to move on one class of screen.</summary>
[Serializable]
public class DeviceOffsetModel : IDeviceLayoutEntry
{
    public DeviceType DeviceType;
    public List<UIOffsetModel> UIOffsetModels = new();

    DeviceType IDeviceLayoutEntry.Device => DeviceType;

    IEnumerable<IDeviceLayoutElement> IDeviceLayoutEntry.Elements => UIOffsetModels;
}

/// <summary>One element and the anchored position (x, y) it gets; z is not used.</summary>
[Serializable]
public class UIOffsetModel : IDeviceLayoutElement
{
    public RectTransform? m_rectTransform;
    public Vector3 Offset = Vector3.One;

    RectTransform? IDeviceLayoutElement.Element => m_rectTransform;

    void IDeviceLayoutElement.LayOut(RectTransform element) => element.AnchoredPosition = new Vector2(Offset.X, Offset.Y);
}
