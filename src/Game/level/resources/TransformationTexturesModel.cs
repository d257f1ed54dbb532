namespace Lanternmoor.Game;

/// <summary>
/// Which common pictures a transformation level groups by outline: round, long and boxy. The level resources
/// take the listed pictures in list order and leave every unlisted one as a decoy.
/// </summary>
public class TransformationTexturesModel
{
    public List<string> LongTextures = new();
    public List<string> QudreTextures = new();
    public List<string> CircleTextures = new();
}
