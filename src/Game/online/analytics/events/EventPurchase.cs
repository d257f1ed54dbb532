namespace Lanternmoor.Game;

/// <summary>"Purchase": a store purchase; a discount of 0 and a sales type "-" are left out.</summary>
public class EventPurchase : AnalyticsEvent
{
    public void Init(AnalyticsCommonValues common, string actionName, string objectName, double discountInfo, string orderID, string salesType)
    {
        name = "Purchase";
        AddParameter("ActionName", actionName);
        AddParameter("ObjectName", objectName);
        if (discountInfo != 0)
        {
            AddParameter("DiscountInfo", discountInfo);
        }

        AddParameter("OrderID", orderID);
        if (salesType != "-")
        {
            AddParameter("SalesType", salesType);
        }

        common.AddTo(this);
    }
}
