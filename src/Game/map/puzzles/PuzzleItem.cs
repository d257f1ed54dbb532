namespace Lanternmoor.Game;

/// <summary>
/// One piece of a chapter's picture puzzle: the player drags it (the first-generation item's drag) and drops it; a
/// drop nearer its place than <see cref="m_placingRadius"/> snaps it there for good, any other drop leaves it where
/// it fell, in front of the other loose pieces.
/// </summary>
public class PuzzleItem : Legacy.LevelItem
{
    public const float FRONT_LAYER_POS = -3.1f;

    /// <summary>Pieces move this much nearer the camera while they are held.</summary>
    public const float LiftWhileDragged = 2f;

    private const float NarrowScreen = 1.7777778f;

    public Vector3 m_truePosition;
    public float m_placingRadius = 0.5f;
    public PolygonCollider2D? m_collider;
    public Animator? m_particle;
    public int m_index = -1;
    public Action<int>? m_onPlacedAction;
    public bool m_isPlaced;

    public Vector3 TruePosition => m_truePosition;

    public bool IsPlaced => m_isPlaced;

    /// <summary>Whether the piece sits on its place (within the usual vector tolerance).</summary>
    public bool IsAtTruePosition => Vector3.DistanceSquared(Transform.LocalPosition, m_truePosition) < 1e-10f;

    public void InitializePuzzle(int index, bool isPlaced, Action<int>? onPlacedAction)
    {
        m_dragNDropMargin = (AspectRatio?.Invoke() ?? GameObject.World.Screen.AspectRatio) < NarrowScreen ? new Vector4(-1.7f, -2f, -1.7f, -2.7f) : new Vector4(-1f, -1f, -1f, -2.4f);
        m_currentCollider ??= m_collider;
        SetupShapeRect();
        if (isPlaced)
        {
            IsDruggable = false;
            ChangeColliderEnabled(false);
            Transform.LocalPosition = m_truePosition;
        }
        else
        {
            m_onPlacedAction = onPlacedAction;
            IsDruggable = true;
            m_index = index;
        }

        m_startPosition = Transform.LocalPosition;
        m_isPlaced = isPlaced;
    }

    /// <summary>Lies beside the picture at <paramref name="scale"/> of its size (a band narrower than the piece); picked up, it is whole again.</summary>
    public void LieAside(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);

    public override void HandlePress()
    {
        if (IsDruggable)
        {
            Transform.LocalScale = Vector3.One;
        }

        base.HandlePress();
        Events?.OnStartPuzzleDrag();
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Z = at.Z - LiftWhileDragged };
    }

    public override void HandleRelease()
    {
        base.HandleRelease();
        Events?.OnEndPuzzleDrag();
        var at = Transform.LocalPosition;
        var distance = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(m_truePosition.X, m_truePosition.Y));
        if (distance < m_placingRadius)
        {
            Transform.LocalPosition = m_truePosition;
            IsDruggable = false;
            ChangeColliderEnabled(false);
            m_isPlaced = true;
            m_onPlacedAction?.Invoke(m_index);
            ShotParticles();
            return;
        }

        SetPuzzleDepthPos(FRONT_LAYER_POS);
        Events?.OnSetPuzzlesPositions(this);
    }

    public void SetPuzzleDepthPos(float zPos)
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Z = zPos };
    }

    /// <summary>Turns the piece's collider on or off; a placed piece's collider stays off.</summary>
    public void ChangeColliderActivity(bool isActive)
    {
        if (isActive && m_isPlaced)
        {
            return;
        }

        ChangeColliderEnabled(isActive);
    }

    public void ShotParticles() => m_particle?.SetTrigger("Shot");

    /// <summary>Takes the piece's present place as its true place (for laying out a picture by hand).</summary>
    public void SetTruePositionInInspector()
    {
        var at = Transform.LocalPosition;
        m_truePosition = new Vector3(at.X, at.Y, -1f);
    }

    private void ChangeColliderEnabled(bool enabled)
    {
        if (m_collider is not null)
        {
            m_collider.Enabled = enabled;
        }
    }
}
