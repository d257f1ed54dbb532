namespace Lanternmoor.Game;

/// <summary>The setup a level's type string selects; each builds one family of kinds.</summary>
public enum LevelBuildSetup
{
    BuildPairLevel,
    BuildTripleLevel,
    BuildTriplesPairLevel,
    BuildBigSmol,
    BuildTransformLevel,
    BuildTransformBigSmolLevel,
    BuildTripleTransformLevel,
    BuildAssociationLevel,
    BuildCardspot,
    BuildMemories,
    BuildAssociativeSeriesLevel,
    BuildtrainLevel,
}
