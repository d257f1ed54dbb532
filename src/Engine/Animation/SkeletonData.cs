namespace Lanternmoor.Engine.Animation;

/// <summary>
/// A rig drawn in code: bones (each with a parent and a setup pose), slots (a coloured shape or a picture on a
/// bone), skins (colour and picture sets for the slots) and named animations whose lengths are known before they play.
/// Built fluently; the first bone is the root.
/// </summary>
public sealed class SkeletonData(string name)
{
    private readonly List<BoneData> m_bones = new();
    private readonly List<SlotData> m_slots = new();
    private readonly Dictionary<string, SkinData> m_skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonAnimationData> m_animations = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public IReadOnlyList<BoneData> Bones => m_bones;

    public IReadOnlyList<SlotData> Slots => m_slots;

    public IReadOnlyCollection<SkinData> Skins => m_skins.Values;

    public IReadOnlyCollection<SkeletonAnimationData> Animations => m_animations.Values;

    public SkeletonData Bone(string boneName, string? parent, float x, float y, float rotation = 0f, float length = 0f, float scale = 1f)
    {
        var parentIndex = parent is null ? -1 : m_bones.FindIndex(b => b.Name == parent);
        if (parent is not null && parentIndex < 0)
        {
            throw new ArgumentException($"No bone '{parent}' to hang '{boneName}' on.", nameof(parent));
        }

        m_bones.Add(new BoneData(boneName, parentIndex, new Vector2(x, y), rotation, length, scale));
        return this;
    }

    /// <summary>A shape on a bone: <paramref name="offset"/> along the bone's own axes, <paramref name="size"/> in units.</summary>
    public SkeletonData Slot(string slotName, string bone, ShapeKind shape, Vector2 size, Color color, Vector2 offset = default)
    {
        var index = m_bones.FindIndex(b => b.Name == bone);
        if (index < 0)
        {
            throw new ArgumentException($"No bone '{bone}' for slot '{slotName}'.", nameof(bone));
        }

        m_slots.Add(new SlotData(slotName, index, shape, size, color, offset));
        return this;
    }

    /// <summary>
    /// A picture on a bone, stretched over <paramref name="size"/> units around <paramref name="offset"/> and tinted by
    /// <paramref name="tint"/> (white by default); a missing picture draws nothing.
    /// </summary>
    public SkeletonData Picture(string slotName, string bone, Sprite? picture, Vector2 size, Vector2 offset = default, Color? tint = null)
    {
        Slot(slotName, bone, ShapeKind.Rectangle, size, tint ?? Color.White, offset);
        m_slots[^1] = m_slots[^1] with { Picture = picture, DrawsPicture = true };
        return this;
    }

    public SkeletonData Skin(string skinName, params (string Slot, Color Color)[] colors)
    {
        m_skins[skinName] = new SkinData(skinName, colors.ToDictionary(c => c.Slot, c => c.Color, StringComparer.Ordinal));
        return this;
    }

    /// <summary>A skin that swaps the pictures of some picture slots (a missing picture leaves the slot's own).</summary>
    public SkeletonData PictureSkin(string skinName, params (string Slot, Sprite? Picture)[] pictures)
    {
        var swaps = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (slot, picture) in pictures)
        {
            if (picture is not null)
            {
                swaps[slot] = picture;
            }
        }

        m_skins[skinName] = new SkinData(skinName, new Dictionary<string, Color>(StringComparer.Ordinal), swaps);
        return this;
    }

    public SkeletonData Animation(SkeletonAnimationData animation)
    {
        m_animations[animation.Name] = animation;
        return this;
    }

    public int FindBone(string boneName) => m_bones.FindIndex(b => b.Name == boneName);

    public SkeletonAnimationData? FindAnimation(string animationName) => m_animations.GetValueOrDefault(animationName);

    public SkinData? FindSkin(string skinName) => m_skins.GetValueOrDefault(skinName);
}
