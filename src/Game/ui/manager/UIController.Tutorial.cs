namespace Lanternmoor.Game;

/// <summary>The tutorial text panel and the controls a tutorial step lifts above its shade.</summary>
public sealed partial class UIController
{
    /// <summary>Sorting order of the tutorial panel's canvas while objects of the two level tutorials are shown above it.</summary>
    public const int TutorialSortingUnder = 10;

    /// <summary>Its usual sorting order.</summary>
    public const int TutorialSortingOver = 20;

    /// <summary>The tutorial panel exists and is shown.</summary>
    public bool IsTutorialPanelActive => m_tutorialPanelUI is not null && IsLive(m_tutorialPanelUI) && m_tutorialPanelUI.GameObject.ActiveInHierarchy;

    private const string LiftPlaceholderName = "TutorialLiftPlace";

    /// <summary>The empty element standing in each lifted object's place until it comes back.</summary>
    private readonly Dictionary<Transform, GameObject?> m_liftPlaceholders = new();

    /// <summary>Where each lifted object's own parent stood (its origin and its scale) when last looked at.</summary>
    private readonly Dictionary<Transform, (Vector3 At, Vector3 Scale)> m_liftedFrom = new();

    /// <summary>The objects lifted above the tutorial shade, each with the parent it came from.</summary>
    public IReadOnlyList<(Transform Object, Transform? Parent)> HighlitedObjects => m_uiHighlitedObjects;

    /// <summary>The step the panel shows now, or last showed.</summary>
    private TutorialStepData? m_shownStep;

    /// <summary>A step the loading screen covers: it speaks once the scene under it is drawn.</summary>
    private TutorialStepData? m_stepUnderLoading;

    /// <summary>The step waiting for the loading screen to go, if any.</summary>
    public TutorialStepData? StepUnderLoading => m_stepUnderLoading;

    private bool IsLoadingScreenUp => IsLive(m_loadingScren) && m_loadingScren!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Shows a step's box, backdrop and arrow. While the loading screen covers the scene the step waits for it to
    /// go, so the guide never talks over a loading bar about a scene the player cannot see yet.
    /// </summary>
    public void ShowTutorialPanel(TutorialStepData tutorialStepData)
    {
        if (tutorialStepData is null || tutorialStepData.WindowType == TutorialWindowType.None || m_tutorialPanelUI is null)
        {
            return;
        }

        if (IsLoadingScreenUp)
        {
            m_stepUnderLoading = tutorialStepData;
            m_tutorialPanelUI.GameObject.SetActive(false);
            return;
        }

        Present(tutorialStepData, m_tutorialPanelUI);
    }

    private void Present(TutorialStepData tutorialStepData, TutorialPanelUI panel)
    {
        m_stepUnderLoading = null;
        m_shownStep = tutorialStepData;

        if (!panel.IsInjected)
        {
            // The panel is made with the manager, before the tutorial controller it skips through is bound.
            Container.Inject(panel);
        }

        panel.GameObject.SetActive(true);
        panel.LetsTapsThrough = tutorialStepData.LetsTapsThrough;
        panel.BoxPlace = tutorialStepData.BoxPlace;
        panel.NotNow = tutorialStepData.IsOnAdvert ? () => DeclineAdvert(tutorialStepData) : null;
        panel.Initialize(
            tutorialStepData.WindowType,
            tutorialStepData.Text,
            tutorialStepData.OnOkButtonClick,
            tutorialStepData.IsHidPanel,
            new[] { tutorialStepData.IndexArrow },
            tutorialStepData.HaveOkButton,
            tutorialStepData.IsDialog,
            tutorialStepData.IndexAvatar,
            null,
            tutorialStepData.IsSkippable);
    }

    /// <summary>
    /// "Not now" on a step that points at an advertisement's button, by its box's button or the back key: the lesson
    /// ends as seen and the screen is the player's, whether or not an advertisement could have come.
    /// </summary>
    private void DeclineAdvert(TutorialStepData advert)
    {
        if (!ReferenceEquals(m_shownStep, advert))
        {
            return;
        }

        Log.Info($"[UIController] '{advert.TutorialName}' waited on an advertisement; the player said not now");
        Bus.TutorialTriggered(TutorialTriggerType.Complete, advert.TutorialName, advert.StepIndex);
    }

    /// <summary>The loading screen came over a step on screen: the step waits under it and comes back after.</summary>
    private void HoldStepUnderLoading()
    {
        if (m_tutorialPanelUI is { } panel && IsLive(panel) && panel.GameObject.ActiveSelf && m_shownStep is { } step)
        {
            m_stepUnderLoading = step;
            panel.GameObject.SetActive(false);
        }
    }

    /// <summary>The loading screen has gone: a step that waited under it speaks now.</summary>
    private void ShowStepHeldByLoading()
    {
        // Shown whether or not the screen's own close has finished: the finish is the moment the scene is drawn.
        if (m_stepUnderLoading is { } step && m_tutorialPanelUI is { } panel)
        {
            Present(step, panel);
        }
    }

    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        if (!isActive)
        {
            RestoreHighLitedObjects();
        }

        var lifted = (name == GlobalConst.TUTORIAL_KEY_TRIPPLEWILD && index >= 3) || (name == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL && index == 6);
        if (lifted && m_tutorialPanelCanvas is not null)
        {
            m_tutorialPanelCanvas.SortingOrder = isActive ? TutorialSortingUnder : TutorialSortingOver;
        }
    }

    /// <summary>
    /// Moves each object under the highlight parent (kept where it is on screen), remembering where it came from;
    /// the panel's backdrop then holds back the taps meant for anything else.
    /// </summary>
    public void HighliteObjects(List<Transform> transforms)
    {
        if (transforms is null || m_highlitedParent is null)
        {
            return;
        }

        foreach (var t in transforms)
        {
            // A control lifted twice in one step keeps the place it first came from.
            if (t is null || m_liftPlaceholders.ContainsKey(t))
            {
                continue;
            }

            m_uiHighlitedObjects.Add((t, t.Parent));
            m_liftPlaceholders.Add(t, HoldPlace(t));
            if (t.Parent is { } from)
            {
                m_liftedFrom[t] = (from.Position, from.LossyScale);
            }

            PinSize(t);
            t.SetParent(m_highlitedParent, worldPositionStays: true);
        }

        m_tutorialPanelUI?.HoldTapsOffShade(m_uiHighlitedObjects.Count > 0);
    }

    /// <summary>
    /// A control stretched over its parent would stretch over the whole highlight layer once lifted: it is anchored
    /// at the point its pivot hangs from instead, with the size it has now, so it stays where and as big as it was.
    /// </summary>
    private static void PinSize(Transform lifted)
    {
        if (lifted is not RectTransform rect || rect.AnchorMin == rect.AnchorMax)
        {
            return;
        }

        var size = rect.Size;
        var reference = rect.AnchorMin + ((rect.AnchorMax - rect.AnchorMin) * rect.Pivot);
        rect.SetAnchors(reference, reference);
        rect.SizeDelta = size;
    }

    /// <summary>Puts a returned control's own anchoring back, as its place holder kept it.</summary>
    private static void Reanchor(Transform returned, GameObject holder)
    {
        if (returned is not RectTransform rect || holder.Transform is not RectTransform place)
        {
            return;
        }

        rect.SetAnchors(place.AnchorMin, place.AnchorMax);
        rect.Pivot = place.Pivot;
        rect.SizeDelta = place.SizeDelta;
        rect.AnchoredPosition = place.AnchoredPosition;
        rect.LocalScale = place.LocalScale;
    }

    /// <summary>
    /// An empty element of the lifted control's size at its place among its siblings, so that a row or column it
    /// stands in keeps its other controls where they are, and the control comes back to the same place.
    /// </summary>
    private static GameObject? HoldPlace(Transform lifted)
    {
        if (lifted.Parent is not { } parent || lifted is not RectTransform rect)
        {
            return null;
        }

        var place = new RectTransform();
        var holder = new GameObject(LiftPlaceholderName, parent, place);
        place.AnchorMin = rect.AnchorMin;
        place.AnchorMax = rect.AnchorMax;
        place.Pivot = rect.Pivot;
        place.SizeDelta = rect.SizeDelta;
        place.AnchoredPosition = rect.AnchoredPosition;
        place.LocalScale = rect.LocalScale;
        var size = holder.AddComponent<LayoutElement>();
        size.MinWidth = LayoutUtility.GetMinSize(rect, 0);
        size.MinHeight = LayoutUtility.GetMinSize(rect, 1);
        size.PreferredWidth = LayoutUtility.GetPreferredSize(rect, 0);
        size.PreferredHeight = LayoutUtility.GetPreferredSize(rect, 1);
        size.FlexibleWidth = LayoutUtility.GetFlexibleSize(rect, 0);
        size.FlexibleHeight = LayoutUtility.GetFlexibleSize(rect, 1);
        size.IgnoreLayout = !LayoutUtility.TakesPart(rect);
        place.SetSiblingIndex(rect.GetSiblingIndex());
        return holder;
    }

    /// <summary>Hides the tutorial panel and returns every lifted object that still exists and is active to its parent; the list is emptied.</summary>
    public void RestoreHighLitedObjects()
    {
        // A step closed while it waited under the loading screen is not shown after it.
        m_stepUnderLoading = null;
        m_shownStep = null;
        m_tutorialPanelUI?.GameObject.SetActive(false);
        foreach (var (obj, parent) in m_uiHighlitedObjects)
        {
            m_liftPlaceholders.Remove(obj, out var holder);
            if (!obj.GameObject.IsDestroyed && !obj.GameObject.IsPendingDestroy && obj.GameObject.ActiveSelf)
            {
                obj.SetParent(parent, worldPositionStays: true);
                if (holder is { IsDestroyed: false } && holder.Transform.Parent == parent)
                {
                    obj.SetSiblingIndex(holder.Transform.GetSiblingIndex());
                    Reanchor(obj, holder);
                }
            }

            if (holder is { IsDestroyed: false })
            {
                holder.Transform.SetParent(null, worldPositionStays: false);
                GameObject.Destroy(holder);
            }
        }

        m_uiHighlitedObjects.Clear();
        m_liftPlaceholders.Clear();
        m_liftedFrom.Clear();
        m_tutorialPanelUI?.HoldTapsOffShade(false);
    }

    /// <summary>
    /// A lifted control still moves and grows with what it was lifted from: a window that is still popping in (or
    /// sliding) when the lesson lifts its control would otherwise leave the control at the size and place of that
    /// moment, too big or too small and beside its place once the window has settled. Only the parent's change is
    /// passed on, so the control's own animation goes on as it was.
    /// </summary>
    protected override void LateUpdate() => FollowLiftedFrom();

    private void FollowLiftedFrom()
    {
        foreach (var (obj, parent) in m_uiHighlitedObjects)
        {
            if (parent is null || !m_liftedFrom.TryGetValue(obj, out var was) || obj.GameObject.IsDestroyed || parent.GameObject.IsDestroyed)
            {
                continue;
            }

            var at = parent.Position;
            var scale = parent.LossyScale;
            if (at == was.At && scale == was.Scale)
            {
                continue;
            }

            var ratio = new Vector3(Ratio(scale.X, was.Scale.X), Ratio(scale.Y, was.Scale.Y), Ratio(scale.Z, was.Scale.Z));
            obj.Position = at + ((obj.Position - was.At) * ratio);
            obj.LocalScale *= ratio;
            m_liftedFrom[obj] = (at, scale);
        }
    }

    private static float Ratio(float now, float then) => MathF.Abs(then) < 1e-6f ? 1f : now / then;
}
