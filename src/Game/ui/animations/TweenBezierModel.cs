namespace Lanternmoor.Game;

/// <summary>Settings of one curved flight path: where its two control points lie between start and end, and their shifts.</summary>
[Serializable]
public class TweenBezierModel
{
    public float m_firstPointLerpPos = 0.2f;
    public int m_firstXOffset;
    public int m_firstYOffset;
    public float m_secondPointLerpPos = 0.8f;
    public int m_secondXOffset;
    public int m_secondYOffset;

    public float FirstPointLerpPos => m_firstPointLerpPos;

    public float SecondPointLerpPos => m_secondPointLerpPos;

    public int FirstXOffset => m_firstXOffset;

    public int FirstYOffset => m_firstYOffset;

    public int SecondXOffset => m_secondXOffset;

    public int SecondYOffset => m_secondYOffset;
}
