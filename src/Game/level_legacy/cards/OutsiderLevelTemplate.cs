namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The object template of the odd-one-out level, built in code: the level component; the card stacks on the left
/// (stack 0, the face-down deck, and stack 1, the open card, at two anchors); on the right the pool panel with its
/// frame and nine slots, each on a plate. The shapes are <see cref="OutsiderShapes"/>. Sizes are world units of the
/// first-generation camera (10.8 units high) at 16:9: cards 4 by 6.2 units, pool items about 1.7 units, all clear of
/// the in-game panel's top row and bottom corners.
/// </summary>
public static class OutsiderLevelTemplate
{
    public const string Path = LegacyLevelTemplates.Folder + "LevelOutsider";

    /// <summary>The pool panel's centre at 16:9; narrower screens bring it in.</summary>
    public const float PanelX = 5.2f;

    /// <summary>The card stacks' scale at 16:9.</summary>
    public const float CardsScale = 0.8f;

    /// <summary>The distance between two slots in the panel's units.</summary>
    public const float SlotSpacing = 3.4f;

    public const int SlotCount = 9;

    private const float SlotScale = 2f;
    private const float PlateSize = 3f;

    public static GameObject Build()
    {
        var go = new GameObject(nameof(LevelOutsider));
        var level = go.AddComponent<LevelOutsider>();

        var cards = new GameObject("Cards", go.Transform);
        cards.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        cards.Transform.LocalScale = new Vector3(CardsScale, CardsScale, 1f);
        var controller = cards.AddComponent<AdvansedCardController>();
        foreach (var x in new[] { -8f, -2.4f })
        {
            var anchor = new GameObject("Anchor", cards.Transform).Transform;
            anchor.LocalPosition = new Vector3(x, 0f, 0f);
            controller.m_stackAnchores.Add(anchor);
        }

        level.m_cardsController = controller;

        var panel = new GameObject("OutsidersPanel", go.Transform).Transform;
        panel.LocalPosition = new Vector3(PanelX, 0.1f, 0f);
        level.m_outsidersPanel = panel;
        var frame = new GameObject("BackFrame", panel);
        frame.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var frameRenderer = LevelKindPieces.AddRenderer(new GameObject("Picture", frame.Transform), LevelKindPieces.SeriesPanel, (SlotSpacing * 3f) + 0.6f, (SlotSpacing * 3f) + 0.6f);
        frameRenderer.SortingOrder = 1;
        level.m_backFrame = frame.Transform;
        for (var k = 0; k < SlotCount; k++)
        {
            var slot = new GameObject("Slot" + k, panel);
            slot.Transform.LocalScale = new Vector3(SlotScale, SlotScale, 1f);
            var plate = new GameObject("Plate", slot.Transform);
            plate.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            LevelKindPieces.AddRenderer(plate, LevelKindPieces.SeriesPlate, PlateSize / SlotScale).SortingOrder = 1;
            slot.SetActive(false);
            level.m_outsiderSlots.Add(slot.Transform);
        }

        ArrangeSlots(level.m_outsiderSlots, SlotCount);
        return go;
    }

    /// <summary>
    /// Lays the first <paramref name="count"/> slots out as rows of three about the panel's centre (a short last row
    /// centred), and the frame round them; the other slots stay where they are, hidden.
    /// </summary>
    public static void ArrangeSlots(List<Transform> slots, int count)
    {
        ArgumentNullException.ThrowIfNull(slots);
        count = Math.Min(count, slots.Count);
        var rows = (count + 2) / 3;
        for (var k = 0; k < count; k++)
        {
            var row = k / 3;
            var inRow = Math.Min(3, count - (row * 3));
            var column = k % 3;
            var x = (column - ((inRow - 1) / 2f)) * SlotSpacing;
            var y = (((rows - 1) / 2f) - row) * SlotSpacing;
            slots[k].LocalPosition = new Vector3(x, y, 0f);
        }

        for (var k = count; k < slots.Count; k++)
        {
            slots[k].GameObject.SetActive(false);
        }
    }

    /// <summary>Hangs an object made without a parent under <paramref name="parent"/>.</summary>
    public static GameObject Under(GameObject go, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Transform.SetParent(parent, false);
        return go;
    }
}
