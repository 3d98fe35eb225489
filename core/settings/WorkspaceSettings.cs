/*
 * Holds the environment, host, timeout and custom symbols, and passes the symbols on to
 * SymbolsManager. Save first reads the JSON through Init, then sets the environment symbol and the
 * custom flags from the result. Get runs Save without JSON on each call, which leaves these
 * settings alone but sets the environment symbol anew.
 */
namespace Airlift.Core;

/// <summary>Which back office the build talks to, and the build symbols that follow from it.</summary>
public sealed class WorkspaceSettings : DataAssetSingleton<WorkspaceSettings>
{
    public const string CACHE_KEY = "WORKSPACE_SETTINGS";

    private const int LocalPort = 3000;

    [Authored] public ENVIRONMENT Environment = ENVIRONMENT.PRODUCTION;

    /// <summary>In milliseconds.</summary>
    [Authored] public int RequestTimeout = 5000;

    /// <summary>Ships blank, so that no request leaves the machine. HTTPS, unless it names a scheme.</summary>
    [Authored] public string ProductionHost = "";

    [Authored] public string? LocalIP = "";
    [Authored] public List<string> CustomSymbols = [];

    public WorkspaceSettings() { }

    public WorkspaceSettings(JSONObject? json) => Init(json);

    /// <summary>The shared instance, with the symbols brought in step with it.</summary>
    public static WorkspaceSettings Get()
    {
        Instance.Save(null);
        return Instance;
    }

    /// <summary>A build that players run is in production, whatever its asset was left at.</summary>
    public static ENVIRONMENT GetEnvironment() => ENVIRONMENT.PRODUCTION;

    public override void OnInit() { }

    /// <summary>
    /// Without an argument the Environment field decides, not GetEnvironment.
    /// </summary>
    public string GetUrl(ENVIRONMENT? environment = null) => (environment ?? Environment) switch
    {
        ENVIRONMENT.LOCAL => $"http://{LocalIP}:{LocalPort}",
        ENVIRONMENT.PRODUCTION => ProductionHost.Contains("://") ? ProductionHost : $"https://{ProductionHost}",
        _ => throw new InvalidOperationException(
            "You have to specify your environment in the Fenwix Admin Editor Settings Window."),
    };

    public void Save(JSONObject? json = null)
    {
        // Must come first, as the environment symbol below is taken from the field that this may
        // change.
        Init(json);

        var symbols = SymbolsManager.Get();
        symbols.SetDependentSymbol("ENVIRONMENT", GetEnvironmentSymbol());
        symbols.RemoveIndependentSymbols(["QZ_AMPLITUDE", "QZ_KINESIS"]);
        // Custom symbols come here as an object of flags; the array form is handled in Init and
        // changes only the list of names.
        if (json?["customSymbols"] is JSONObject flags)
        {
            // Switches off the names about to leave the list, so it must run before the
            // replacement. With A and B listed and flags for B and C, A goes off, the list becomes
            // B and C, and each then takes its flag.
            symbols.RemoveIndependentSymbols(CustomSymbols.Except(flags.Keys));
            ReplaceCustomSymbols(flags.Keys);
            foreach (var (symbol, flag) in flags)
                symbols.AffectIndependentSymbol(symbol, flag.AsBool);
        }

        SaveAssets();
    }

    /// <summary>What the object does not mention stays as it is.</summary>
    public void Init(JSONObject? json)
    {
        if (json is null)
            return;

        string environment = json["environment"].Value;
        // Only an exact name such as LOCAL counts, case included; any other text keeps the present
        // environment.
        if (Enum.IsDefined(typeof(ENVIRONMENT), environment))
            Environment = Enum.Parse<ENVIRONMENT>(environment);
        if (json["localIP"] != null)
            LocalIP = json["localIP"].Value;
        if (json["requestTimeout"] != null)
            RequestTimeout = json["requestTimeout"].AsInt;
        if (json["customSymbols"] is JSONArray symbols)
            ReplaceCustomSymbols(symbols.Select(symbol => symbol.Value));
    }

    public JSONObject ToJSON()
    {
        JSONArray symbols = [.. CustomSymbols];
        var json = new JSONObject
        {
            ["environment"] = Environment.ToString(),
            ["requestTimeout"] = RequestTimeout,
            ["customSymbols"] = symbols,
        };
        if (LocalIP is not null)
            json["localIP"] = LocalIP;
        return json;
    }

    private void ReplaceCustomSymbols(IEnumerable<string> symbols)
    {
        // The list is emptied before the argument is read, so the argument must not be a query
        // over CustomSymbols itself.
        CustomSymbols.Clear();
        CustomSymbols.AddRange(symbols);
    }

    private string GetEnvironmentSymbol() => Environment switch
    {
        ENVIRONMENT.PRODUCTION => "QZ_PRODUCTION",
        ENVIRONMENT.LOCAL => "QZ_LOCAL",
        _ => "",
    };

    /// <summary>
    /// Init and ToJSON use these names as text, so renaming one breaks stored JSON.
    /// </summary>
    public enum ENVIRONMENT
    {
        PRODUCTION,
        LOCAL,
    }
}
