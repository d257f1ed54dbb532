using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>What to scale on one class of screen.</summary>
[Serializable]
public class DeviceScaleModel
{
    public DeviceType DeviceType;
    public List<UIScalableModel> UIScalableModels = new();
}

/// <summary>One element and the local scale it gets; an entry without an element is skipped.</summary>
[Serializable]
public class UIScalableModel
{
    public RectTransform? m_rectTransform;
    public Vector3 Scale = Vector3.One;
}

/// <summary>What to move on one class of screen.</summary>
[Serializable]
public class DeviceOffsetModel
{
    public DeviceType DeviceType;
    public List<UIOffsetModel> UIOffsetModels = new();
}

/// <summary>One element and the anchored position (x, y) it gets; z is not used.</summary>
[Serializable]
public class UIOffsetModel
{
    public RectTransform? m_rectTransform;
    public Vector3 Offset = Vector3.One;
}
