namespace Lanternmoor.Game;

/// <summary>
/// Who speaks each line of every chapter's opening and closing story, read once from the built-in
/// "Scenario/storyAvatars" when the container makes this single instance.
/// </summary>
public class HistoryProgress
{
    private readonly FileManager m_fileManager;
    private readonly List<HistoryModel> m_historyModels;
    private readonly int m_defaultAvatarIndex;

    public HistoryProgress(FileManager fileManager)
    {
        ArgumentNullException.ThrowIfNull(fileManager);
        m_fileManager = fileManager;
        m_defaultAvatarIndex = GlobalConst.DEFAULT_AVATAR_INDEX;
        m_historyModels = fileManager.ReadXMLHistoryModels(GlobalConst.NAME_XML_HISTORY);
    }

    /// <summary>The stories in file order.</summary>
    public IReadOnlyList<HistoryModel> HistoryModels => m_historyModels;

    public FileManager FileManager => m_fileManager;

    /// <summary>
    /// The avatar of line <paramref name="stringIndex"/> of chapter <paramref name="chapter"/> (counted from 0)'s
    /// opening or closing story; the default avatar index (-1) when there is no such story or line.
    /// </summary>
    public int GetAvatarId(int chapter, bool isBegin, int stringIndex)
    {
        foreach (var model in m_historyModels)
        {
            if (model.Chapter == chapter + 1 && model.IsBegin == isBegin)
            {
                return stringIndex >= 0 && stringIndex < model.AvatarIdList.Count ? model.AvatarIdList[stringIndex] : m_defaultAvatarIndex;
            }
        }

        return m_defaultAvatarIndex;
    }
}
