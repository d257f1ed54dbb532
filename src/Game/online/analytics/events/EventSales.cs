namespace Lanternmoor.Game;

/// <summary>"Sales": an offer shown or bought; the payer status is the one given, lower-cased.</summary>
public class EventSales : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, string objectName, string salesType, string status, string payerStatus)
    {
        name = "Sales";
        AddParameter("ObjectName", objectName);
        AddParameter("SalesType", salesType);
        AddParameter("Status", status);
        AddParameter("LevelMaxComplete", common.LevelMaxComplete);
        AddParameter("CrystalsCount", common.CrystalsCount);
        AddParameter("PayerStatus", (payerStatus ?? string.Empty).ToLowerInvariant());
        AddParameter("UserStatus", common.UserStatus);
    }
}
