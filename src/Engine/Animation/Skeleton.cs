/*
 * Keeps a rig's current pose in arrays that share their indices with the bone and slot lists of
 * its SkeletonData. SkeletonAnimationState resets bones and slots to the setup pose, then calls
 * Apply once for each started track that has an animation, so later tracks write over earlier
 * ones. Those steps change only local values; UpdateWorldTransform must run afterwards to turn
 * them into the matrices that SkeletonPainter reads through BoneWorld. The chosen skin supplies
 * the slot values that a reset restores.
 */
namespace Lanternmoor.Engine.Animation;

/// <summary>
/// The posable instance of a rig: each bone's current local pose and each slot's colour and picture. Animations
/// write it relative to the setup pose; <see cref="SetToSetupPose"/> puts everything back.
/// </summary>
public sealed class Skeleton
{
    private readonly Vector2[] m_position;
    private readonly float[] m_rotation;
    private readonly float[] m_scale;
    private readonly Color[] m_slotColor;
    private readonly Sprite?[] m_slotPicture;
    private readonly Matrix4x4[] m_world;

    /// <summary>
    /// Array sizes are fixed here while the loops run to the live counts in the data, so all bones
    /// and slots must be added before a skeleton is built; a later one would index past the arrays.
    /// World matrices are not computed yet.
    /// </summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        m_position = new Vector2[data.Bones.Count];
        m_rotation = new float[data.Bones.Count];
        m_scale = new float[data.Bones.Count];
        m_slotColor = new Color[data.Slots.Count];
        m_slotPicture = new Sprite?[data.Slots.Count];
        m_world = new Matrix4x4[data.Bones.Count];
        SetToSetupPose();
    }

    public SkeletonData Data { get; }

    public SkinData? Skin { get; private set; }

    /// <summary>Gives the skeleton the named skin; an unknown name keeps the current skin and is reported.</summary>
    public bool SetSkin(string? skinName)
    {
        if (skinName is null)
        {
            Skin = null;
            SetSlotsToSetupPose();
            return true;
        }

        // The lookup comes before any change, so a failed call leaves both skin and slots as they
        // were.
        var skin = Data.FindSkin(skinName);
        if (skin is null)
        {
            Log.Warning($"[Skeleton] '{Data.Name}' has no skin '{skinName}'.");
            return false;
        }

        Skin = skin;
        // Resetting the slots also drops any alpha an animation wrote, until the next Apply.
        SetSlotsToSetupPose();
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < Data.Bones.Count; i++)
        {
            var b = Data.Bones[i];
            m_position[i] = b.Position;
            m_rotation[i] = b.Rotation;
            m_scale[i] = b.Scale;
        }
    }

    /// <summary>Slot colours and pictures back to the setup ones of the current skin.</summary>
    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < Data.Slots.Count; i++)
        {
            var s = Data.Slots[i];
            // Colour and picture fall back separately: a skin that names only one of them for a
            // slot leaves the other at its setup value.
            m_slotColor[i] = Skin is not null && Skin.Colors.TryGetValue(s.Name, out var c) ? c : s.Color;
            m_slotPicture[i] = Skin?.Pictures is { } pictures && pictures.TryGetValue(s.Name, out var p) ? p : s.Picture;
        }
    }

    public Vector2 BonePosition(int bone) => m_position[bone];

    public float BoneRotation(int bone) => m_rotation[bone];

    public float BoneScale(int bone) => m_scale[bone];

    public Color SlotColor(int slot) => m_slotColor[slot];

    /// <summary>The picture a slot draws, or null for a slot drawn as a shape.</summary>
    public Sprite? SlotPicture(int slot) => m_slotPicture[slot];

    /// <summary>A bone's transform in the skeleton's space, after <see cref="UpdateWorldTransform"/>.</summary>
    public Matrix4x4 BoneWorld(int bone) => m_world[bone];

    public void UpdateWorldTransform()
    {
        for (var i = 0; i < Data.Bones.Count; i++)
        {
            // Vectors are rows, so the leftmost factor acts first: scale, rotate, then move. A
            // bone's own scale and rotation therefore never shift its own origin.
            var local = Matrix4x4.CreateScale(m_scale[i], m_scale[i], 1f)
                * Matrix4x4.CreateRotationZ(m_rotation[i] * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(m_position[i].X, m_position[i].Y, 0f);
            var parent = Data.Bones[i].Parent;
            // SkeletonData accepts only a parent that was already added, so the parent's index is
            // lower and its matrix is already current. For example, a child at (10, 0) under an
            // unscaled root at (5, 0) turned 90 degrees lands at (5, 10).
            m_world[i] = parent < 0 ? local : local * m_world[parent];
        }
    }

    /// <summary>
    /// Moves each keyed value from its present one towards setup plus key by the given weight. With
    /// setup rotation 30, key 10, present 50 and weight 0.5 the result is 45; weight 1 gives 40,
    /// whatever was there before.
    /// </summary>
    internal void Apply(SkeletonAnimationData animation, float time, float alpha)
    {
        foreach (var (boneName, property, curve) in animation.BoneLines)
        {
            var i = Data.FindBone(boneName);
            if (i < 0)
            {
                // A key line for a bone this rig lacks is skipped without a report.
                continue;
            }

            var setup = Data.Bones[i];
            var v = curve.Evaluate(time);
            switch (property)
            {
                case BoneProperty.Rotate:
                    m_rotation[i] = Lerp(m_rotation[i], setup.Rotation + v, alpha);
                    break;
                case BoneProperty.TranslateX:
                    m_position[i].X = Lerp(m_position[i].X, setup.Position.X + v, alpha);
                    break;
                case BoneProperty.TranslateY:
                    m_position[i].Y = Lerp(m_position[i].Y, setup.Position.Y + v, alpha);
                    break;
                case BoneProperty.Scale:
                    // Scale keys are factors, so 1 is the neutral key here, where the other
                    // properties use 0.
                    m_scale[i] = Lerp(m_scale[i], setup.Scale * v, alpha);
                    break;
            }
        }

        foreach (var (slotName, curve) in animation.AlphaLines)
        {
            for (var i = 0; i < Data.Slots.Count; i++)
            {
                if (Data.Slots[i].Name == slotName)
                {
                    // The curve's value replaces the alpha from skin or setup instead of
                    // multiplying it; red, green and blue stay. The loop runs on after a match, so
                    // slots sharing a name all change.
                    m_slotColor[i] = m_slotColor[i] with { A = curve.Evaluate(time) };
                }
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
