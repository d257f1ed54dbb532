namespace Lanternmoor.Game;

/// <summary>
/// Which coloured pictures, a shape's three colours next to each other a transformation level groups by outline: round, long and boxy. The level resources
/// take the listed pictures in list order and leave every unlisted one as a decoy.
/// </summary>
public class TransformationColorTexturesModel
{
    public List<string> LongTextures = new();
    public List<string> QudreTextures = new();
    public List<string> CircleTextures = new();
}
