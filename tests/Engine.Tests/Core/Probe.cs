/*
 * Turns the engine's callbacks into lines of text, so that a test can compare their order and
 * frames with a plain list. Several probes given one Journal are told apart by Tag.
 */
namespace Lanternmoor.Engine.Tests.Core;

/// <summary>A component that writes every callback it receives into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Set it in the object initializer, before AddComponent, or the early callbacks go to the
    /// probe's own default list.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Tag { get; set; } = "p";

    public Action? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Tag}.Awake");

    protected override void OnEnable() => Journal.Add($"{Tag}.OnEnable");

    protected override void Start() => Journal.Add($"{Tag}.Start@{Time.FrameCount}");

    protected override void Update()
    {
        Journal.Add($"{Tag}.Update@{Time.FrameCount}");
        // Runs after the Update line is written, so whatever the hook journals comes behind it.
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Journal.Add($"{Tag}.LateUpdate@{Time.FrameCount}");

    protected override void OnDisable() => Journal.Add($"{Tag}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");

    protected override void OnApplicationQuit() => Journal.Add($"{Tag}.Quit");
}
