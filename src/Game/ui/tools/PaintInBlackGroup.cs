namespace Lanternmoor.Game;

/// <summary>A group of images greyed out together (locked or busy controls) and restored together.</summary>
public class PaintInBlackGroup : Component
{
    public List<Image?> m_group = new();

    public void PaintInBlack()
    {
        // The window manager's black-and-white material is this one too.
        var material = Material.Greyscale;
        foreach (var image in m_group)
        {
            if (image.IsAlive() && image.Material != material)
            {
                image.Material = material;
            }
        }
    }

    public void PaintInDefault()
    {
        foreach (var image in m_group)
        {
            if (image.IsAlive())
            {
                image.Material = null;
            }
        }
    }

    /// <summary>Fills the group from this object and its active descendants, in hierarchy order.</summary>
    public void CollectImages()
    {
        var images = new List<Image?>();
        Collect(GameObject, images);
        m_group = images;
    }

    private static void Collect(GameObject go, List<Image?> images)
    {
        foreach (var image in go.GetComponents<Image>())
        {
            images.Add(image);
        }

        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
            {
                Collect(child.GameObject, images);
            }
        }
    }
}
