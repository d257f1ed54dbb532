namespace Lanternmoor.Game;

/// <summary>On a screen of ratio 1.45 or narrower, gives the in-game buttons listed one scale, once, when it starts.</summary>
public class IngameButtonsScaleHelper : Component
{
    public Vector3 m_ipadScaleSize = Vector3.One;
    public List<Transform> m_objectsToScale = new();

    private float m_currentAspectRatio => GameObject.World.Screen.AspectRatio;

    private float m_ipadAspectRatio => GlobalConst.IpadAspectRatio;

    protected override void Start() => SetCurrentScaleSize();

    private void SetCurrentScaleSize()
    {
        if (m_currentAspectRatio > m_ipadAspectRatio)
        {
            return;
        }

        foreach (var t in m_objectsToScale)
        {
            if (t.IsAlive())
            {
                t.LocalScale = m_ipadScaleSize;
            }
        }
    }
}
