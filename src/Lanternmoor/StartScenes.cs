/*
 * Registers the builders of the start-up scenes with a world, each under its name, so that a
 * scene's objects are made when its builder runs. The title's TitleFlow runs a routine that loads
 * the lantern scene additively, which keeps the title's labels on screen beside the lanterns.
 * LanternRow takes its positions and sizes as fractions of the backend's width and height, so the
 * row scales with the picture.
 */
using System.Collections;
using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor;

/// <summary>The title scene: shows the game's name, and two seconds later opens the lantern scene beside it.</summary>
public static class StartScenes
{
    public const string TitleScene = "Title";
    public const string LanternScene = "Lanterns";

    public static void Register(World world)
    {
        world.Scenes.Register(GalleryScene.Name, _ => GalleryScene.Build());
        world.Scenes.Register(TitleScene, _ =>
        {
            var title = new GameObject("Title");
            title.AddComponent(new ScreenLabel { Text = "Lanternmoor", Size = 120f, Anchor = new Vector2(0.5f, 0.4f), Color = new Color(1f, 0.84f, 0.45f) });
            var subtitle = new GameObject("Subtitle");
            subtitle.AddComponent(new ScreenLabel { Text = "A puzzle journey through the misty moor", Size = 40f, Anchor = new Vector2(0.5f, 0.55f), Color = new Color(0.85f, 0.82f, 0.95f) });
            title.AddComponent<TitleFlow>();
        });

        world.Scenes.Register(LanternScene, _ =>
        {
            var lanterns = new GameObject("Lanterns");
            lanterns.AddComponent<LanternRow>();
            var hint = new GameObject("Hint");
            hint.AddComponent(new ScreenLabel { Text = "Tap anywhere to begin", Size = 36f, Anchor = new Vector2(0.5f, 0.85f), Color = Color.White });
        });
        MotionScene.Register(world);
        PicturesScene.Register(world);
    }

    /// <summary>Waits two seconds of game time, then loads the lantern scene additively.</summary>
    private sealed class TitleFlow : Component
    {
        protected override void Start() => StartRoutine(Flow());

        private static IEnumerator Flow()
        {
            yield return new WaitForSeconds(2f);
            World.Current.Scenes.LoadScene(LanternScene, LoadSceneMode.Additive);
        }
    }

    /// <summary>A row of softly glowing lanterns.</summary>
    private sealed class LanternRow : Renderer
    {
        public override void Draw(IRenderBackend backend)
        {
            var t = Time.TimeSinceStart;
            var w = backend.Width;
            var h = backend.Height;
            for (var i = 0; i < 7; i++)
            {
                // The seven lanterns stand at 0.2, 0.3 and so on up to 0.8 of the width, which
                // centres the row on 0.5.
                var x = w * (0.2f + i * 0.1f);
                // Adding i puts each lantern one radian ahead of its neighbour, so they bob as a
                // wave and not together; the swing is 1% of the height to either side of 0.7.
                var y = h * 0.7f + MathF.Sin(t * 1.5f + i) * h * 0.01f;
                var r = h * 0.035f;
                // The faint, wider disc is drawn first, so the solid one covers its middle and
                // only a halo is left.
                backend.FillCircle(new Vector2(x, y), r * 1.9f, new Color(1f, 0.75f, 0.3f, 0.18f));
                backend.FillCircle(new Vector2(x, y), r, new Color(1f, 0.82f, 0.42f));
                backend.FillRect(new Rect(x - r * 0.5f, y - r * 1.35f, r, r * 0.35f), new Color(0.35f, 0.25f, 0.2f));
            }
        }
    }
}
