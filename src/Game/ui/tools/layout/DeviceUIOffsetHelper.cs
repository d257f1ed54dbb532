using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>Gives the elements listed for the current screen class their anchored positions, once, when it wakes.</summary>
public class DeviceUIOffsetHelper : Component
{
    public List<DeviceOffsetModel> m_deviceOffsetList = new();

    protected override void Awake() => CheckForDeviceUIScale();

    private void CheckForDeviceUIScale()
    {
        var device = GetCurrentDeviceType();
        foreach (var entry in m_deviceOffsetList)
        {
            if (entry.DeviceType != device)
            {
                continue;
            }

            foreach (var model in entry.UIOffsetModels)
            {
                if (model.m_rectTransform.IsAlive())
                {
                    model.m_rectTransform.AnchoredPosition = new Vector2(model.Offset.X, model.Offset.Y);
                }
            }
        }
    }

    private DeviceType GetCurrentDeviceType() => DeviceTypes.ForOffset(GameObject.World.Screen.AspectRatio);
}
