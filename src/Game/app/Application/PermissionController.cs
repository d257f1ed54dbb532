namespace Lanternmoor.Game;

/// <summary>Asks for the advertising-identifier permission, which this platform does not have.</summary>
public class PermissionController
{
    public void RequestIdfaPermission()
    {
    }
}
