namespace Lanternmoor.Game;

/// <summary>
/// How a kind's builder draws its pictures from the atlases, as far as the shipped stock must be large enough
/// for it: which families it reads and how many pictures a set, a decoy or a layer takes. A new kind names the
/// rule of the builder it reuses; the art tests hold every kind's largest levels to its rule.
/// </summary>
public enum PictureDraw
{
    /// <summary>The kind is not built: it draws nothing.</summary>
    None,

    /// <summary>Common sets that never take the first or last picture of the list; word levels read the word pictures.</summary>
    Pairs,

    /// <summary>Common sets (triples, triples of pairs, big and small); in colour, coloured triples and decoys.</summary>
    Sets,

    /// <summary>Two halves of one picture a set, from the halves family.</summary>
    Halves,

    /// <summary>Whole pictures on the train's carriages, coloured triples in colour; no spares.</summary>
    Train,

    /// <summary>Memory cards: one picture a pair of all layers, from the family the level's modifiers name.</summary>
    Memories,

    /// <summary>Items turning over between two pictures of one shape family, a family leaving once it holds one picture.</summary>
    TransformationPairs,

    /// <summary>As <see cref="TransformationPairs"/>, a family leaving once it holds two pictures.</summary>
    TransformationTriples,

    /// <summary>Pairs of pictures that make a third, from the association list.</summary>
    Associations,

    /// <summary>Whole series of pictures from the series list, decoys from the common pictures of no series.</summary>
    Series,

    /// <summary>Cards of items, sharing one picture a pair between two cards.</summary>
    CardSpot,
}
