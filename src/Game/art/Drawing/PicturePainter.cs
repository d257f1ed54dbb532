namespace Lanternmoor.Game;

/// <summary>
/// Paints recipes at the size the levels use and derives the other looks of a picture from the same
/// strokes: finished (outline and shadow), halves cut along a zigzag, and dark silhouettes.
/// </summary>
public static class PicturePainter
{
    /// <summary>Pixel size of a level picture; a heap shows it at about 120 to 180 pixels.</summary>
    public const int Size = 160;

    /// <summary>Half the height of the zigzag teeth of a cut, in pixels.</summary>
    private const float CutTooth = 4f;

    public static readonly Color SilhouetteColor = Color.FromHex("#2A2140");

    /// <summary>The thin light edge that keeps a silhouette readable on a dark panel.</summary>
    public static readonly Color SilhouetteEdge = Color.FromHex("#D9CFF5");

    /// <summary>The picture with its outline and shadow.</summary>
    public static PictureCanvas Finished(PictureRecipe recipe, Color? color = null)
    {
        var art = Raw(recipe, color);
        art.Finish();
        return art.Canvas;
    }

    /// <summary>The picture's strokes alone, without outline and shadow.</summary>
    public static ArtCanvas Raw(PictureRecipe recipe, Color? color = null)
    {
        var art = new ArtCanvas(Size, Size);
        recipe.Draw(art, color ?? recipe.MainColor);
        return art;
    }

    /// <summary>
    /// One half of the picture: the part left (or right) of a zigzag cut down the middle, outlined along
    /// the cut as well, cropped to its own half so that its pivot sits on the half's centre.
    /// </summary>
    public static PictureCanvas Half(PictureRecipe recipe, bool left)
    {
        var art = Raw(recipe);
        var c = art.Canvas;
        var mid = c.Width / 2f;
        var keep = new List<Vector2>();
        var tooth = CutTooth * 2f;
        var steps = (int)MathF.Ceiling(c.Height / tooth);
        var far = left ? c.Width + 2f : -2f;
        keep.Add(new Vector2(mid, -2f));
        for (var i = 0; i <= steps; i++)
        {
            keep.Add(new Vector2(mid + (i % 2 == 0 ? -CutTooth : CutTooth), i * tooth));
        }

        keep.Add(new Vector2(mid, c.Height + 2f));
        keep.Add(new Vector2(far, c.Height + 2f));
        keep.Add(new Vector2(far, -2f));
        var saved = c.Blend;
        c.Blend = CanvasBlend.Erase;
        c.FillPolygon(keep.ToArray(), Color.White);
        c.Blend = saved;
        art.Finish();

        var width = (int)(mid + CutTooth + 8f);
        var half = new PictureCanvas(width, c.Height);
        half.DrawCanvas(c, new Vector2(left ? 0 : width - c.Width, 0));
        c.Dispose();
        return half;
    }

    /// <summary>The picture as a dark shape with a soft shadow: its outline filled in one colour.</summary>
    public static PictureCanvas Silhouette(PictureRecipe recipe)
    {
        var art = Raw(recipe);
        art.Canvas.Outline(1.2f * art.Scale, SilhouetteColor);
        var silhouette = SilhouetteOf(art.Canvas);
        art.Canvas.Dispose();
        return silhouette;
    }

    /// <summary>A dark silhouette of any picture: every opaque pixel in the silhouette colour.</summary>
    public static PictureCanvas SilhouetteOf(PictureCanvas source)
    {
        var result = new PictureCanvas(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                var a = source.GetPixel(x, y).A;
                if (a > 0f)
                {
                    result.SetPixel(x, y, SilhouetteColor.WithAlpha(a));
                }
            }
        }

        result.Outline(2f, SilhouetteEdge);
        result.DropShadow(new Vector2(1f, 2.5f), 3f, Ink.Shadow);
        return result;
    }
}
