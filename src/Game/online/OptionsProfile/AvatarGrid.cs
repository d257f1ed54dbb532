namespace Lanternmoor.Game;

/// <summary>
/// What the two avatar grids share: one element per unlocked avatar under the grid's container, in the avatar
/// container's order, the profile's own avatar marked; and moving the mark from one element to another.
/// </summary>
public static class AvatarGrid
{
    /// <summary>A scrolling area of <paramref name="size"/> whose content lays the avatar elements out in rows of <paramref name="columns"/>.</summary>
    public static UIBuilder Area(this UIBuilder parent, string name, System.Numerics.Vector2 size, int columns, out Transform container)
    {
        UIBuilder? content = null;
        parent.Child(name, root =>
        {
            root.Size(size.X, size.Y).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced);
            root.Child("Viewport", v => v.Stretch(16, 16, 16, 16).Mask().Child("AvatarsContainer", out content));
            var spacing = 24f;
            var cell = ProfileAvatarModelTemplate.Size;
            content!.Anchor(AnchorPreset.StretchTop).Size(0, 0)
                .Grid(new System.Numerics.Vector2(cell, cell), new System.Numerics.Vector2(spacing, spacing), columns, TextAnchor.UpperCenter)
                .FitContent(false, true);
            root.Add(new ScrollRect
            {
                Content = content.Rect,
                Viewport = (RectTransform)root.GameObject.Transform.Find("Viewport")!,
                Horizontal = false,
                Vertical = true,
            });
        });
        container = content!.GameObject.Transform;
        return parent;
    }

    /// <summary>
    /// Makes the elements and appends them to <paramref name="cached"/>; returns the id of the marked element, or
    /// <paramref name="none"/> when the profile's avatar is not among them.
    /// </summary>
    public static int Build(World world, Transform container, IEnumerable<AvatarContainerModel> avatars, int profileAvatar, List<ProfileAvatarModel> cached, Action<int> onClick, int none)
    {
        var marked = none;
        foreach (var avatar in avatars)
        {
            var element = world.Templates.Instantiate(GlobalConst.UIAvatarButtonPatch, container)?.GetComponent<ProfileAvatarModel>();
            if (element is null)
            {
                Log.Error($"[AvatarGrid] The avatar element template '{GlobalConst.UIAvatarButtonPatch}' is missing.");
                return marked;
            }

            var id = avatar.AvatarID;
            element.AvatarID = id;
            if (element.AvatarButton is { } button)
            {
                if (button.GetComponent<Image>() is { } image && avatar.AvatarImage is { } face)
                {
                    image.Sprite = face;
                }

                button.GameObject.SetActive(true);
                button.OnClick.AddListener(() => onClick(id));
            }

            element.SetMarked(false);
            if (id == profileAvatar)
            {
                element.SetMarked(true);
                marked = id;
            }

            cached.Add(element);
        }

        return marked;
    }

    /// <summary>Takes the mark off the element of <paramref name="from"/> (if any) and puts it on that of <paramref name="to"/>.</summary>
    public static void MoveMark(List<ProfileAvatarModel> cached, int from, int to)
    {
        cached.Find(e => e.AvatarID == from)?.SetMarked(false);
        cached.Find(e => e.AvatarID == to)?.SetMarked(true);
    }
}
