using System.Collections;
using Lanternmoor.Engine;

namespace Lanternmoor;

/// <summary>
/// The one on-screen word that this run's progress is not being saved (a read-only or full data folder): a strip
/// across the top of the screen, above every window, that lets taps through and goes after a few seconds.
/// </summary>
public sealed class StorageNotice : Component
{
    public const string Text = "Progress is not being saved: the data folder cannot be written.";

    private const float ShownSeconds = 12f;

    /// <summary>Puts the strip up; it lives beside the scenes, so scene changes do not take it away early.</summary>
    public static void Show()
    {
        var canvas = UIBuilder.Canvas("StorageNotice", short.MaxValue);
        canvas.Child("Strip", strip => strip.Anchor(AnchorPreset.StretchTop).Size(0, 64)
            .Image(null, new Color(0.12f, 0.05f, 0.05f, 0.88f), raycastTarget: false)
            .Child("Text", text => text.Stretch(16, 0, 16, 0).Text(Text, 32, new Color(1f, 0.86f, 0.6f))));
        canvas.GameObject.AddComponent<StorageNotice>();
        canvas.GameObject.DontDestroyOnLoad();
    }

    protected override void Start() => StartRoutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        Destroy(GameObject);
    }
}
