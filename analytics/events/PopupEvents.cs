namespace Airlift.Analytics;

/// <summary>Reports the pop-ups that the player is shown.</summary>
public static class PopupEvents
{
    public static void ShowPopup(string name, string location) => AnalyticsCenter.Registered.SendGamePlayEvent(
        "show popup", 1f, new() { ["popup"] = name, ["location"] = location });

    public static void ShowRatingPopUp(string location) => ShowPopup("rating", location);
}
