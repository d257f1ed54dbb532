namespace Lanternmoor.Game;

/// <summary>
/// The star-building scene's orthographic camera: one finger pans it (gliding on after the finger lifts), two
/// fingers zoom it between <c>CAMERA_MIN_ZOOM</c> and <c>CAMERA_MAX_ZOOM</c>, and the bus flies and zooms it with a
/// cosine ease. The view never leaves the borders: the centre stays within them shrunk by the half view.
/// <para>
/// Lifecycle: the star-building controller calls <see cref="Initialize"/> when the scene is entered (subscriptions,
/// resting position, starting borders); until then touches are ignored. Each <see cref="Update"/> then reads the
/// touches while no scripted move runs. The subscriptions and routines go when the camera is destroyed.
/// </para>
/// <para>
/// On a desktop the left button is the panning finger and the wheel zooms <see cref="WheelZoomStep"/> a notch (the
/// engine's input turns a notch into a short two-finger pinch, whose own frames then leave the zoom alone). Mended: <c>CameraTouchHandlerSetActive</c> switches the touch
/// handling off and on (panning and pinching, not the glide), a flight or zoom stops the one running before it,
/// and a flight keeps the resting depth.
/// </para>
/// </summary>
public sealed class CameraController : Component, ICameraObserver
{
    public const float PanDeadZonePixels = 15f;
    public const float PinchThreshold = 0.01f;
    public const float InertiaStop = 0.001f;
    public const float LocationScrollZoomMark = 4.8f;

    /// <summary>How far one wheel notch zooms: three notches take the first visit's lesson from 5.6 past 4.8.</summary>
    public const float WheelZoomStep = 0.3f;
    public const float Area3VerticalBorder = 7.2f;

    public Camera? m_camera;
    public Vector3 m_borderMin = new(-20f, -10f, -1000f);
    public Vector3 m_borderMax = new(20f, 10f, -1000f);
    public Vector3 m_positionNormal;
    public float m_minimalMoveDistance = 1f;
    public bool m_localHandlerActive;
    public float m_currentZoom;
    public Routine? m_movingHandler;
    public Vector3 m_lastPanPosition;
    public int m_panFingerId;
    public bool m_wasZoomingLastFrame;
    private bool m_isWheelPinch;
    public Vector2[] m_lastZoomPositions = new Vector2[2];
    public Vector3 m_movingStart;
    public Vector3 m_movingDestination;
    public float m_movingTime = -1f;
    public float m_movingDuration = 1f;
    public float m_zoomStart;
    public float m_zoomTime = -1f;
    public float m_zoomDuration = 1f;
    public Vector3 m_translation;
    public Vector3 m_borderRealMin;
    public Vector3 m_borderRealMax;
    public Vector3 m_mousePos;
    public Vector3 m_startMinBoarder;
    public Vector3 m_startMaxBoarder;
    public bool m_isZoomLocked;
    public bool m_isCameraInputAvailable = true;
    public bool m_handlerActiveTemporary = true;

    private readonly Subscriptions m_subscriptions = new();
    private EventHolder? m_eventHolder;

    // The console's camera commands change these for this camera only; each camera starts from the game's values.
    private float m_minZoom = GlobalConst.CAMERA_MIN_ZOOM;
    private float m_maxZoom = GlobalConst.CAMERA_MAX_ZOOM;
    private float m_panSpeedX = GlobalConst.CAMERA_PAN_SPEED_X;
    private float m_panSpeedY = GlobalConst.CAMERA_PAN_SPEED_Y;
    private float m_zoomSpeed = GlobalConst.CAMERA_ZOOM_SPEED;
    private float m_decelerationRate = GlobalConst.CAMERA_DESELERATION_RATE;
    private IGameState? m_gameState;
    private ITutorialState? m_tutorial;
    private Func<bool> m_windowOpen = static () => false;
    private Func<bool> m_tutorialPanelShown = static () => false;
    private bool m_initialized;
    private bool m_touchHandlerEnabled = true;

    public Vector3 Position => Transform.Position;

    public Vector3 LocalPosition => Transform.LocalPosition;

    public float Zoom => m_currentZoom;

    public bool IsInitialized => m_initialized;

    /// <summary>Whether <c>CameraTouchHandlerSetActive</c> left the touch handling on.</summary>
    public bool IsTouchHandlerEnabled => m_touchHandlerEnabled;

    /// <summary>Whether a scripted flight or zoom is running.</summary>
    public bool IsMoving => !m_localHandlerActive && m_initialized;

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, ITutorialState tutorial, UIController uiController) =>
        Construct(eventHolder, gameState, tutorial, () => uiController.PoolWindowNew.Count > 0, () => uiController.IsTutorialPanelActive);

    /// <summary>Tests give the window and tutorial-panel checks of their own.</summary>
    public void Construct(EventHolder eventHolder, IGameState gameState, ITutorialState tutorial, Func<bool> windowOpen, Func<bool> tutorialPanelShown)
    {
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_tutorial = tutorial;
        m_windowOpen = windowOpen;
        m_tutorialPanelShown = tutorialPanelShown;
    }

    public void Initialize()
    {
        if (m_eventHolder is not { } e)
        {
            Log.Error("[CameraController] Initialize before its services were given.");
            return;
        }

        if (!m_initialized)
        {
            m_subscriptions.Add(
                e.SubscribeOnCameraTouchHandlerSetActiveEvent(TouchHandlerSetActive),
                e.SubscribeOnCameraTouchHandlerSetActiveTemporaryEvent(TouchHandlerSetActiveTemporary),
                e.SubscribeOnMultiTouchSetActiveEvent(MultitouchSetActive),
                e.SubscribeOnCameraZoomInEvent(ZoomIn),
                e.SubscribeOnCameraZoomOutEvent(ZoomOut),
                e.SubscribeOnSetCameraZoomClampedEvent(SetCameraZoomClamped),
                e.SubscribeOnSetCameraZoomEvent(SetCameraZoom),
                e.SubscribeOnCameraRestoreDefaultZoomEvent(RestoreDefault),
                e.SubscribeOnCameraMoveToEvent(MoveTo),
                e.SubscribeOnCameraMoveToOnSurfaceEvent(MoveToOnSurface),
                e.SubscribeOnCameraMoveToAlongAxisEvent(MoveToAlongAxis),
                e.SubscribeOnCameraZoomToEvent(ZoomTo),
                e.SubscribeGetCameraObserverEvent(GetCameraController),
                e.SubscribeOnSetCameraMinMaxZoomEvent(SetMinMaxZoom),
                e.SubscribeOnSetCameraPanSpeedXYEvent(SetPanSpeedXY),
                e.SubscribeOnSetCameraZoomSpeedEvent(SetZoomSpeed),
                e.SubscribeOnSetCameraDecelerationRateEvent(SetDeselerationRate),
                e.SubscribeOnSetBorderCammerEvent(SetBoarderCammera),
                e.SubscribeOnSwitchZoomAvailabilityEvent(SwitchZoomActivity),
                e.SubscribeOnCheckSBCameraInputAvailabilityEvent(CheckCameraInputAvailability),
                e.SubscribeOnForceChangeSBCameraInputAvailabilityEvent(ForceChangeCameraInputState));
        }

        m_initialized = true;
        m_camera ??= GameObject.GetComponent<Camera>();
        if (m_camera is { Orthographic: true } camera)
        {
            camera.OrthographicSize = GlobalConst.CAMERA_DEFAULT_ZOOM;
        }

        m_positionNormal = Transform.Position;
        m_currentZoom = GlobalConst.CAMERA_DEFAULT_ZOOM;
        m_localHandlerActive = true;
        m_startMinBoarder = m_borderMin;
        m_startMaxBoarder = m_borderMax;
        RecalculateBorder();
        CheckCameraInputAvailability();
    }

    public ICameraObserver GetCameraController() => this;

    public void TouchHandlerSetActive(bool value)
    {
        m_touchHandlerEnabled = value;
        if (!value)
        {
            m_wasZoomingLastFrame = false;
        }
    }

    public void TouchHandlerSetActiveTemporary(bool value)
    {
        m_handlerActiveTemporary = value;
        m_translation = Vector3.Zero;
    }

    public void MultitouchSetActive(bool value)
    {
        if (GameObject.World.App.Platform is "Android" or "iOS")
        {
            GameObject.World.Input.MultiTouchEnabled = value;
        }
    }

    public void ZoomIn() => SetCameraZoomClamped(m_currentZoom - m_zoomSpeed);

    public void ZoomOut() => SetCameraZoomClamped(m_currentZoom + m_zoomSpeed);

    public void SetCameraZoomClamped(float value)
    {
        m_currentZoom = ClampZoom(value);
        if (m_camera is not null)
        {
            m_camera.OrthographicSize = m_currentZoom;
        }

        RecalculateBorder();
    }

    /// <summary>The orthographic size only; while touch handling runs, the next frame puts the target back.</summary>
    public void SetCameraZoom(float value)
    {
        if (m_camera is not null)
        {
            m_camera.OrthographicSize = value;
        }
    }

    public void RestoreDefault() => SetCameraZoomClamped(GlobalConst.CAMERA_DEFAULT_ZOOM);

    public void SetMinMaxZoom(float min, float max)
    {
        m_minZoom = min;
        m_maxZoom = max;
    }

    public void SetPanSpeedXY(float x, float y)
    {
        m_panSpeedX = x;
        m_panSpeedY = y;
    }

    public void SetZoomSpeed(float value) => m_zoomSpeed = value;

    public void SetDeselerationRate(float value) => m_decelerationRate = value;

    public void SwitchZoomActivity(bool isLocked) => m_isZoomLocked = isLocked;

    public void ForceChangeCameraInputState(bool isCameraInputAvailable) => m_isCameraInputAvailable = isCameraInputAvailable;

    /// <summary>Touch input is on while no new-style window is open and no tutorial panel is up, or while the location-scroll tutorial runs.</summary>
    public void CheckCameraInputAvailability()
    {
        var tutorialActive = m_tutorial is { IsActive: true };
        var scrollTutorial = tutorialActive && m_tutorial!.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL;
        m_isCameraInputAvailable = (!m_windowOpen() && !(tutorialActive && m_tutorialPanelShown())) || scrollTutorial;
    }

    public void SetBoarderCammera(bool isArea3)
    {
        if (isArea3)
        {
            m_borderMin.Y = -Area3VerticalBorder;
            m_borderMax.Y = Area3VerticalBorder;
        }
        else
        {
            m_borderMin = m_startMinBoarder;
            m_borderMax = m_startMaxBoarder;
        }

        RecalculateBorder();
    }

    public void RecalculateBorder()
    {
        var a = m_camera?.Aspect ?? ScreenAspect();
        var z = m_currentZoom;
        m_borderRealMin = new Vector3(m_borderMin.X + (z * a), m_borderMin.Y + z, m_borderMin.Z);
        m_borderRealMax = new Vector3(m_borderMax.X - (z * a), m_borderMax.Y - z, m_borderMax.Z);
    }

    public void MoveTo(Vector3 destination, float duration, Action? onFinish)
    {
        // The camera stays at its resting depth, so only the distance across the location counts.
        if (Vector3.Distance(Transform.Position, destination with { Z = m_positionNormal.Z }) <= m_minimalMoveDistance)
        {
            onFinish?.Invoke();
            return;
        }

        StopScriptedMotion();
        m_movingStart = Transform.Position;
        m_movingDestination = new Vector3(ClampX(destination.X), Math.Clamp(destination.Y, Math.Min(m_borderRealMin.Y, m_borderRealMax.Y), Math.Max(m_borderRealMin.Y, m_borderRealMax.Y)), m_positionNormal.Z);
        m_movingDuration = duration;
        m_movingTime = 0f;
        m_localHandlerActive = false;
        m_movingHandler = StartRoutine(Flight(onFinish));
    }

    public void MoveToOnSurface(Vector3 destination, Vector3 normal, float duration, Action? onFinish)
    {
        var target = normal.LengthSquared() < float.Epsilon ? destination : destination - Project(destination, normal);
        MoveTo(m_positionNormal + target, duration, onFinish);
    }

    public void MoveToAlongAxis(Vector3 destination, Vector3 axis, float duration, Action? onFinish) =>
        MoveTo(m_positionNormal + Project(destination, axis), duration, onFinish);

    public void ZoomTo(float value, float duration, Action? onFinish)
    {
        StopScriptedMotion();
        m_zoomStart = m_camera?.OrthographicSize ?? m_currentZoom;
        m_currentZoom = ClampZoom(value);
        m_zoomDuration = duration;
        m_zoomTime = 0f;
        m_localHandlerActive = false;
        m_movingHandler = StartRoutine(Zooming(onFinish));
    }

    /// <summary>The cosine ease of the flights and zooms: 0 at the start, 1 at the end.</summary>
    public static float Ease(float time, float duration) =>
        duration <= 0f ? 1f : Math.Clamp((MathF.Cos((MathF.PI * time / duration) - MathF.PI) + 1f) / 2f, 0f, 1f);

    protected override void Update()
    {
        if (!m_initialized || !m_localHandlerActive)
        {
            return;
        }

        if (m_camera is not null)
        {
            m_camera.OrthographicSize = m_currentZoom;
        }

        if (m_currentZoom < LocationScrollZoomMark && m_tutorial is { IsActive: false } && m_gameState is { } state && state.GetStateIntValue(GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL, 0) != 1)
        {
            state.SetState(GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL, 1);
        }

        RecalculateBorder();
        var input = GameObject.World.Input;
        var available = m_isCameraInputAvailable && m_touchHandlerEnabled;
        if (input.TouchCount == 1 && available)
        {
            m_wasZoomingLastFrame = false;
            m_isWheelPinch = false;
            var touch = input.GetTouch(0);
            var p = new Vector3(touch.Position, 0f);
            if (touch.Phase == TouchPhase.Began)
            {
                m_mousePos = p;
                m_lastPanPosition = p;
                m_panFingerId = touch.FingerId;
                return;
            }

            if (touch.FingerId == m_panFingerId && touch.Phase == TouchPhase.Moved)
            {
                PanCamera(p);
                return;
            }

            PanCamera();
            return;
        }

        if (input.TouchCount == 2 && available)
        {
            var a = input.GetTouch(0).Position;
            var b = input.GetTouch(1).Position;
            if (input.Wheel != 0f)
            {
                // A wheel notch is a bigger step than a pinch's frame: a few notches zoom as far as a short pinch.
                // The pinch the input makes of the notch then leaves the zoom alone until it ends.
                m_isWheelPinch = true;
                if (!m_isZoomLocked)
                {
                    m_currentZoom = ClampZoom(m_currentZoom - (input.Wheel * WheelZoomStep));
                }
            }
            else if (m_wasZoomingLastFrame && !m_isWheelPinch)
            {
                var now = Vector2.Distance(a, b);
                var before = Vector2.Distance(m_lastZoomPositions[0], m_lastZoomPositions[1]);
                if (MathF.Abs(now - before) > PinchThreshold && !m_isZoomLocked)
                {
                    m_currentZoom += now > before ? -m_zoomSpeed : m_zoomSpeed;
                    m_currentZoom = ClampZoom(m_currentZoom);
                }
            }

            m_lastZoomPositions[0] = a;
            m_lastZoomPositions[1] = b;
            m_wasZoomingLastFrame = true;
            PanCamera();
            return;
        }

        PanCamera();
        m_wasZoomingLastFrame = false;
        m_isWheelPinch = false;
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        StopScriptedMotion();
    }

    /// <summary>A drag step: the camera follows the finger once it is more than 15 pixels from where the touch began.</summary>
    private void PanCamera(Vector3 p)
    {
        var screen = m_lastPanPosition - p;
        var d = m_camera?.ScreenToViewportPoint(screen) ?? new Vector3(screen.X / ScreenWidth(), screen.Y / ScreenHeight(), 0f);
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(m_mousePos.X, m_mousePos.Y)) > PanDeadZonePixels)
        {
            m_translation = new Vector3(d.X * m_panSpeedX, d.Y * m_panSpeedY, m_positionNormal.Z);
            var scale = m_currentZoom / GlobalConst.CAMERA_DEFAULT_ZOOM;
            var position = Transform.Position;
            Transform.Position = new Vector3(ClampX(position.X + (m_translation.X * scale)), ClampY(position.Y + (m_translation.Y * scale)), m_positionNormal.Z);
        }

        m_lastPanPosition = p;
    }

    /// <summary>The glide: the last drag step shrinks by the deceleration rate each second until it is negligible.</summary>
    private void PanCamera()
    {
        m_translation -= m_translation * m_decelerationRate * Time.DeltaTime;
        var position = Transform.Position;
        if (m_translation.Length() <= InertiaStop)
        {
            m_translation = Vector3.Zero;
        }
        else
        {
            position += m_translation;
        }

        Transform.Position = new Vector3(ClampX(position.X), ClampY(position.Y), m_positionNormal.Z);
    }

    private IEnumerator Flight(Action? onFinish)
    {
        while (true)
        {
            m_movingTime += Time.DeltaTime;
            if (m_movingTime > m_movingDuration)
            {
                break;
            }

            Transform.Position = Vector3.Lerp(m_movingStart, m_movingDestination, Ease(m_movingTime, m_movingDuration));
            yield return null;
        }

        Transform.Position = m_movingDestination;
        m_movingTime = -1f;
        m_localHandlerActive = true;
        m_movingHandler = null;
        onFinish?.Invoke();
    }

    private IEnumerator Zooming(Action? onFinish)
    {
        while (true)
        {
            m_zoomTime += Time.DeltaTime;
            if (m_zoomTime > m_zoomDuration)
            {
                break;
            }

            if (m_camera is not null)
            {
                m_camera.OrthographicSize = m_zoomStart + (Ease(m_zoomTime, m_zoomDuration) * (m_currentZoom - m_zoomStart));
            }

            yield return null;
        }

        if (m_camera is not null)
        {
            m_camera.OrthographicSize = m_currentZoom;
        }

        m_zoomTime = -1f;
        m_localHandlerActive = true;
        m_movingHandler = null;
        RecalculateBorder();
        onFinish?.Invoke();
    }

    private void StopScriptedMotion()
    {
        if (m_movingHandler is not null)
        {
            StopRoutine(m_movingHandler);
            m_movingHandler = null;
            m_movingTime = -1f;
            m_zoomTime = -1f;
        }
    }

    private float ClampZoom(float value) => Math.Clamp(value, m_minZoom, m_maxZoom);

    // When the view is wider than the area the two x limits cross: the centre stays between the smaller and the larger.
    private float ClampX(float x) => Math.Clamp(x, Math.Min(m_borderRealMin.X, m_borderRealMax.X), Math.Max(m_borderRealMin.X, m_borderRealMax.X));

    private float ClampY(float y) => Math.Clamp(y, Math.Min(m_borderRealMin.Y, m_borderRealMax.Y), Math.Max(m_borderRealMin.Y, m_borderRealMax.Y));

    private static Vector3 Project(Vector3 v, Vector3 axis)
    {
        var l = axis.LengthSquared();
        return l < float.Epsilon ? Vector3.Zero : axis * (Vector3.Dot(v, axis) / l);
    }

    private float ScreenAspect() => ScreenHeight() == 0 ? 1f : ScreenWidth() / ScreenHeight();

    private float ScreenWidth() => MathF.Max(1, GameObject.World.Screen.Width);

    private float ScreenHeight() => MathF.Max(1, GameObject.World.Screen.Height);
}
