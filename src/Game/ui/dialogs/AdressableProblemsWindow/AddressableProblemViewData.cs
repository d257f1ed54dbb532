using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>How the content-problem window looks for one problem kind: its picture, set by the template.</summary>
public class AddressableProblemViewData
{
    public AdressableProblemType m_problemType;
    public Sprite? m_picture;
}
