namespace Lanternmoor.Engine;

/// <summary>
/// Runs a few frames of a small screen (a component that updates, waits a frame and posts work, a canvas with a
/// filled picture, a button under the pointer and two labels) in a world of its own on the calling thread, drawn into
/// a recording backend, and throws it all away: the code a window's first frames run is then compiled before the main
/// thread runs it for real. Ahead-of-time code cannot hold the framework's generics over the engine's value types
/// (the draw lists, the hit results, the touches, the keys, the text's lines, glyphs and quads): a hundred-odd
/// methods, most of the window's first frames, which the window host has compiled beside the opening window instead.
/// Nothing shown is painted and nothing is shared with another world but the few glyphs its labels put on the shared
/// glyph pages; a failure is logged and changes nothing.
/// </summary>
public static class FrameWarmUp
{
    /// <summary>Frames run: the first starts what the second and third update, redraw and hit-test again.</summary>
    public const int Frames = 3;

    /// <summary>Runs the frames on the calling thread, in a world of their own; the caller's flow gets its own world back.</summary>
    public static void Run() => Run(new RecordingRenderBackend(320, 180));

    /// <summary>Runs the frames drawn into <paramref name="backend"/> (tests read what they drew).</summary>
    internal static void Run(RecordingRenderBackend backend)
    {
        var callers = World.CurrentOrNull;
        try
        {
            using var scratch = new World();
            var render = new RenderSystem(scratch);

            // As a host sets them: the canvases hook themselves into the world's render system, else none is drawn.
            scratch.SetService(render);
            scratch.SetService<IRenderBackend>(backend);
            new GameObject("WarmUp").AddComponent<Ticker>();
            UIBuilder.Canvas("WarmUp")
                .Child("Bar", bar => bar.Stretch().Image(null, Color.White).Fill(FillMethod.Horizontal, 0.5f).Button())
                .Child("Label", label => label.Stretch().Text("Warm 42", 24f))
                .Child("Bold", label => label.Stretch().Text("Warm 42", 24f, bold: true));
            scratch.Input.SetPointer(new System.Numerics.Vector2(160, 90), false);
            for (var i = 0; i < Frames; i++)
            {
                scratch.Screen.ReadFrom(backend);
                InputFrame.BeforeUpdate(scratch);
                scratch.RunFrame(1f / 60f, () => render.Draw(backend));
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "[FrameWarmUp] a frame");
        }
        finally
        {
            callers?.MakeCurrent();
            StartMarks.Mark("frame warm-up done");
        }
    }

    // Updates, late updates, a routine that waits for the next frame and for the end of one, and work posted to the loop.
    private sealed class Ticker : Component
    {
        protected override void Start() => StartRoutine(Wait());

        protected override void Update() => GameObject.World.Tasks.Post(static () => { });

        protected override void LateUpdate()
        {
        }

        private static System.Collections.IEnumerator Wait()
        {
            yield return null;
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
