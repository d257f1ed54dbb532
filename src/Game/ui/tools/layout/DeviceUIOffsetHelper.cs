namespace Lanternmoor.Game;

/// <summary>Gives the elements listed for the current screen class their anchored positions, once, when it wakes.</summary>
public class DeviceUIOffsetHelper : Component
{
    public List<DeviceOffsetModel> m_deviceOffsetList = new();

    protected override void Awake() => CheckForDeviceUIScale();

    private void CheckForDeviceUIScale() => DeviceTypes.LayOut(m_deviceOffsetList, GetCurrentDeviceType());

    private DeviceType GetCurrentDeviceType() => DeviceTypes.ForOffset(GameObject.World.Screen.AspectRatio);
}
