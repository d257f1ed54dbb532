
namespace Lanternmoor.Game;

/// <summary>
/// The shared stateless utilities, made once by the application container and reached through its
/// <c>m_utilityContainer</c>. Each is created here and never replaced.
/// <para>
/// The UI framework's transform animations and the offers' sprite getter are added by their own areas in a
/// partial part of this class, so this file needs neither of them.
/// </para>
/// </summary>
public sealed partial class UtilityContainer
{
    private readonly ExtensionVectorMath m_extensionVectorMath = new();
    private readonly GeometricAnalysis m_geometricAnalysis = new();
    private readonly SpriteByNameComparer spriteByName = new();
    private readonly ExtensionListOperation m_listOperation = new();

    public ExtensionVectorMath VectorMath => m_extensionVectorMath;

    public GeometricAnalysis GeometricAnalysis => m_geometricAnalysis;

    public SpriteByNameComparer SpriteByNameComparer => spriteByName;

    public ExtensionListOperation ListOperation => m_listOperation;
}
