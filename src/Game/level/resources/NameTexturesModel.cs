namespace Lanternmoor.Game;

/// <summary>The names of the pictures a word level may ask the player to find; a picture counts when its first word is listed.</summary>
public class NameTexturesModel
{
    public List<string> m_nameTexture = new();

    public List<string> NameTextures => m_nameTexture;
}
