namespace Lanternmoor.Game;

/// <summary>The name prefixes of the story background bundles told when a chapter begins and when it ends.</summary>
public class HistoryBandl
{
    public string m_nameBeginBandle = string.Empty;
    public string m_nameEndBandle = string.Empty;

    public HistoryBandl()
    {
    }

    public HistoryBandl(string begin, string end)
    {
        m_nameBeginBandle = begin;
        m_nameEndBandle = end;
    }

    public string NameBegin => m_nameBeginBandle;

    public string NameEnd => m_nameEndBandle;
}
