using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>Draws into the Raylib window. Text uses a TrueType font found through fontconfig, or Raylib's own.</summary>
internal sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private const int FontBaseSize = 64;
    private Font m_font;
    private bool m_ownFont;

    public RaylibRenderBackend()
    {
        LoadFont();
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void BeginFrame(Color clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRl(clear));
    }

    public void EndFrame() => Raylib.EndDrawing();

    public void FillRect(Rect rect, Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), ToRl(color));

    public void FillCircle(Vector2 center, float radius, Color color) => Raylib.DrawCircleV(center, radius, ToRl(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Raylib.DrawLineEx(from, to, thickness, ToRl(color));

    public void DrawText(string text, Vector2 topLeft, float size, Color color) =>
        Raylib.DrawTextEx(m_font, text, topLeft, size, size / 20f, ToRl(color));

    public Vector2 MeasureText(string text, float size) => Raylib.MeasureTextEx(m_font, text, size, size / 20f);

    public void Dispose()
    {
        if (m_ownFont)
        {
            Raylib.UnloadFont(m_font);
            m_ownFont = false;
        }
    }

    internal static Raylib_cs.Color ToRl(Color c) => new(c.RByte, c.GByte, c.BByte, c.AByte);

    private void LoadFont()
    {
        var path = FindSystemFont("DejaVu Sans");
        if (path is not null && File.Exists(path))
        {
            var codepoints = Enumerable.Range(32, 95)          // Basic Latin
                .Concat(Enumerable.Range(0xA0, 0x180 - 0xA0))  // Latin-1 and Latin Extended-A
                .Concat(Enumerable.Range(0x400, 0x100))        // Cyrillic
                .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2606, 0x2764 })
                .ToArray();
            m_font = Raylib.LoadFontEx(path, FontBaseSize, codepoints, codepoints.Length);
            if (m_font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(m_font.Texture, TextureFilter.Bilinear);
                m_ownFont = true;
                return;
            }
        }

        Log.Warning("[Raylib] No TrueType font found through fontconfig; using the built-in font.");
        m_font = Raylib.GetFontDefault();
    }

    private static string? FindSystemFont(string family)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(family);
            using var p = Process.Start(info);
            if (p is null)
            {
                return null;
            }

            var output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(5000);
            return output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
