namespace Lanternmoor.Game;

/// <summary>
/// Gives the elements listed for the current screen class their scales, once, when it wakes: every entry of that
/// class in order, so of two entries scaling one element the later stays. The screen's ratio is the world's.
/// </summary>
public class DeviceUIScaleHelper : Component
{
    public List<DeviceScaleModel> m_deviceScaleModelList = new();

    protected override void Awake() => CheckForDeviceUIScale();

    private void CheckForDeviceUIScale() => DeviceTypes.LayOut(m_deviceScaleModelList, GetCurrentDeviceType());

    private DeviceType GetCurrentDeviceType() => DeviceTypes.ForScale(GameObject.World.Screen.AspectRatio);
}
