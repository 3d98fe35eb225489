/*
 * Turns the game's parameter records into name-to-value maps and hands them to the analytics
 * library. Level starts, level ends and opened menus go through the library's static event
 * classes, while currency and asset events share SendEvent and reach the centre under a fixed key.
 * The calls into the library run inside Try, which turns an exception into a log warning.
 * StoreReplay has to come before the SendStartGameEvent that it is meant for.
 */
using Airlift.Analytics;
using Fenwix.ServicesManager;

namespace Airlift.Game;

/// <summary>The game's one way to the analytics hub. Whatever fails there is only a warning.</summary>
[Dependency(true, "Analytics")]
public sealed partial class AnalyticsManager : DataAsset
{
    private const string CURRENCY_RECEIVE_EVENT = "currency_receive";
    private const string CURRENCY_SPEND_EVENT = "currency_spend";
    private const string ASSET_ACQUIRED_EVENT = "asset_acquired";
    private const string ASSET_LOST_EVENT = "asset_lost";
    private const string REPLAY_PARAM = "play again";
    private const string NON_REPLAY_PARAM = "new game";

    /// <summary>Also writes every event to the log.</summary>
    [Authored] private bool debug;

    private bool fromReplay;

    public AnalyticsCenter? AnalyticsCenter => ServicesManager.Instance!.GetAnalyticsCenter();

    /// <summary>Has the next start reported as a replay.</summary>
    public void StoreReplay() => fromReplay = true;

    public void SendStartGameEvent(StartGameParams parameters, int level)
    {
        Trace("startGame", parameters);
        string mode = fromReplay ? REPLAY_PARAM : NON_REPLAY_PARAM;
        Try(() => HyperCasualGameEvents.StartGame(mode, level, parameters.Deserialize()));
        // Cleared even when the send failed, since Try lets no exception through. Left set, it
        // would have the following new game reported as a replay too.
        fromReplay = false;
    }

    public void SendEndGameEvent(EndGameParams? parameters, COMPLETION_STATUS status)
    {
        Trace("endGame", parameters);
        Try(() => HyperCasualGameEvents.EndGame(
            status, score: 0f, deathItem: "", completionRate: 1, parameters?.Deserialize()));
    }

    public void SendCurrencyReceiveEvent(CurrencyParams parameters) => SendEvent(CURRENCY_RECEIVE_EVENT, parameters);

    public void SendCurrencySpendEvent(CurrencyParams parameters) => SendEvent(CURRENCY_SPEND_EVENT, parameters);

    public void SendAssetAquiredEvent(AssetParams parameters) => SendEvent(ASSET_ACQUIRED_EVENT, parameters);

    public void SendAssetLostEvent(AssetParams parameters) => SendEvent(ASSET_LOST_EVENT, parameters);

    public void SendOpenMenuEvent(MenuParams parameters) => Try(() => CommonEvents.OpenMenu(parameters.menu_name));

    private static void Try(Action send)
    {
        try
        {
            send();
        }
        catch (Exception error)
        {
            EngineLog.Warning(error.Message);
        }
    }

    private void SendEvent(string key, AnalyticsParams? parameters)
    {
        // Copies the field values at this moment. Null parameters give a null map, and the event
        // still goes out.
        var map = parameters?.Deserialize();
        Trace(key, parameters);
        // The centre is looked up inside the lambda, so a missing one raises its exception within
        // Try and the caller carries on.
        Try(() => AnalyticsCenter!.SendGamePlayEvent(key, 1f, map));
    }

    private void Trace(string key, AnalyticsParams? parameters)
    {
        if (debug)
            EngineLog.Info($"[Analytics] {key} : {RecordSerializer.ToJson(parameters)}");
    }
}
