/*
 * Reports which menu is open and for how long, and counts sessions. The hub holds the name of the
 * open menu and the run's state holds its opening time; OpenMenu closes the earlier menu before it
 * replaces both. The first OpenMenu of a run goes through Init, which raises and stores the
 * session count and sends the session's events ahead of the menu's own.
 */
namespace Airlift.Analytics;

/// <summary>Menus and sessions. A session is counted when the first menu of a run opens.</summary>
public static class CommonEvents
{
    private const string CACHE_KEY = "COMMON_EVENTS_CACHEKEY";
    private const string SessionCountMember = "sessionCount";
    private const string SessionCountName = "session count";

    private static AnalyticsCenter Hub => AnalyticsCenter.Registered;

    private static State Run => PerRun<State>.Value;

    /// <summary>Closes the menu that was open before, if any.</summary>
    public static void OpenMenu(string menu)
    {
        Init();
        // This has to precede the two assignments below: the close event needs the old opening
        // time, and the hub adds the current menu name to what it sends.
        if (!string.IsNullOrEmpty(Hub.lastOpenedMenuName))
            CloseMenu(Hub.lastOpenedMenuName);

        Hub.lastOpenedMenuName = menu;
        Run._lastOpenedMenuTime = GameTimer.GetTime();
        Hub.SendGamePlayEvent("open menu", 1f, new() { ["menu"] = menu });
    }

    internal static void SessionTimeEvent() => Hub.SendGamePlayEvent("session time", GameTimer.GetTime());

    private static void Init()
    {
        if (Run._alreadyInit)
            return;

        // Set before the count is raised, so a failure further down cannot count the same run
        // twice.
        Run._alreadyInit = true;
        // Without a stored record the member reads as 0, which makes this session 1.
        Run._sessionCount = (DataCache.GetJSONObject(CACHE_KEY) ?? [])[SessionCountMember].AsInt + 1;
        Save();
        Reachability();
        SessionCountEvent();
    }

    private static void CloseMenu(string menu)
    {
        // A menu opened at 12.5 and closed at 20 gives 7.5, sent both as the event's value and as
        // a parameter.
        float time = GameTimer.GetTime() - Run._lastOpenedMenuTime;
        Hub.SendGamePlayEvent("close menu", time, new() { ["menu"] = menu, ["time"] = time });
    }

    private static void Reachability() =>
        Hub.SendGamePlayEvent("reachability", 1f, new() { ["status"] = Device.Reachability.ToString() });

    private static void SessionCountEvent()
    {
        var providers = AnalyticsCenter.GetGamePlayProviders(ProvidersNaming.AMPLITUDE);
        Hub.SendEvent(SessionCountName, providers, Run._sessionCount);
        Hub.SetUserProperty(SessionCountName, Run._sessionCount, providers).HandleBackgroundException();
    }

    private static void Save()
    {
        var record = new JSONObject { [SessionCountMember] = Run._sessionCount };
        DataCache.CacheJSONObject(CACHE_KEY, record, -1, TIME_UNIT.Milliseconds, keepOnLogout: true);
    }

    private sealed class State
    {
        public int _sessionCount;
        public bool _alreadyInit;
        public float _lastOpenedMenuTime;
    }
}
