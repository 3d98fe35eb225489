namespace Airlift.Analytics;

/// <summary>A step of a purchase.</summary>
public enum PURCHASE_STATUS
{
    START,
    CANCELLED,
    FAILED,
    SUCCEED,
    IMPRESSION,
}
