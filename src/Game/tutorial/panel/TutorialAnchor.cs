using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// Names an interface control a tutorial arrow may point at ("hud_freeze_button"...). The control's layout adds
/// it; while enabled it is listed in its world's <see cref="TutorialAnchors"/>, where the tutorial panel finds it
/// when it shows an arrow.
/// </summary>
public sealed class TutorialAnchor : Component
{
    public TutorialAnchor()
    {
    }

    public TutorialAnchor(string name) => AnchorName = name;

    public string AnchorName { get; set; } = string.Empty;

    protected override void OnEnable() => TutorialAnchors.For(GameObject.World).Add(this);

    protected override void OnDisable() => TutorialAnchors.For(GameObject.World).Remove(this);
}
