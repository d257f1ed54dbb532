namespace Lanternmoor.Game;

/// <summary>The names of the pictures that have a silhouette for the silhouette panel.</summary>
public class NameTexturesSiluetModel
{
    public List<string> m_nameTexture = new();

    public List<string> NameTextures => m_nameTexture;
}
