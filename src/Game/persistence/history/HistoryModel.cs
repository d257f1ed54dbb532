namespace Lanternmoor.Game;

/// <summary>Who speaks each line of one chapter's opening or closing story.</summary>
public sealed class HistoryModel
{
    public int m_chapter;
    public bool m_isBegin = true;
    public List<int> m_avatarIdList = new();

    /// <summary>Counted from 1.</summary>
    public int Chapter => m_chapter;

    /// <summary>True for the opening story, false for the closing one.</summary>
    public bool IsBegin => m_isBegin;

    /// <summary>The avatar of each line, in line order.</summary>
    public List<int> AvatarIdList => m_avatarIdList;
}
