/*
 * Keeps two tables, symbol to flag and key to symbol, and converts them to and from JSON. Apart
 * from the clearing in Init, independent symbols change through AffectIndependentSymbol and
 * dependent ones through SetDependentSymbol, so the rules for empty and null input sit there. Init
 * replaces a table only when the JSON holds it in a known shape, and ToJSON writes a form that
 * Init can read.
 */
namespace Airlift.Core;

/// <summary>The build's define symbols: independent ones, on or off, and dependent ones chosen by key.</summary>
public sealed class SymbolsManager : DataAssetSingleton<SymbolsManager>
{
    public const string CACHE_KEY = "SYMBOLS";
    public const string FILE_PATH = "symbols.json";

    [Authored] private StringBoolDictionary _independentSymbols = [];
    [Authored] private StringStringDictionary _dependentSymbols = [];

    public SymbolsManager() { }

    public SymbolsManager(JSONObject json) => Init(json);

    public static SymbolsManager Get() => Instance;

    public override void OnInit() { }

    /// <summary>Does nothing: a running game never writes the symbols back.</summary>
    public void Save() { }

    /// <summary>
    /// Null and empty names are skipped, so callers may pass on raw input.
    /// </summary>
    public void AffectIndependentSymbol(string? symbol, bool isActive)
    {
        if (!string.IsNullOrEmpty(symbol))
            _independentSymbols[symbol] = isActive;
    }

    public void AffectIndependentSymbols(IReadOnlyDictionary<string, bool> dictionary)
    {
        foreach (var (symbol, isActive) in dictionary)
            AffectIndependentSymbol(symbol, isActive);
    }

    public void AddIndependentSymbol(string? symbol) => AffectIndependentSymbol(symbol, true);

    /// <summary>The symbol stays listed, as inactive.</summary>
    public void RemoveIndependentSymbol(string? symbol) => AffectIndependentSymbol(symbol, false);

    /// <summary>
    /// The symbols must be distinct and not null, or ToDictionary throws before any is set.
    /// </summary>
    public void AddIndependentSymbols(IEnumerable<string> symbols) =>
        AffectIndependentSymbols(symbols.ToDictionary(symbol => symbol, _ => true));

    public void RemoveIndependentSymbols(IEnumerable<string> symbols) =>
        AffectIndependentSymbols(symbols.ToDictionary(symbol => symbol, _ => false));

    /// <summary>
    /// False both for a symbol that is switched off and for one never listed.
    /// </summary>
    public bool ContainsIndependentSymbol(string symbol) => _independentSymbols.GetValueOrDefault(symbol);

    /// <summary>
    /// Null is stored as empty text, which GetDependentSymbol also gives for an unknown key.
    /// </summary>
    public void SetDependentSymbol(string key, string? symbol) => _dependentSymbols[key] = symbol ?? "";

    /// <summary>The key stays listed, with the empty text.</summary>
    public void RemoveDependentSymbol(string key) => SetDependentSymbol(key, null);

    public string GetDependentSymbol(string key) => _dependentSymbols.GetValueOrDefault(key, "");

    /// <summary>Independent symbols come as a list of the active ones, or as the flags that we write.</summary>
    public void Init(JSONObject json)
    {
        // ["A", "B"] switches both on, while {"A": true, "B": false} also lists B as off. With any
        // other value the present symbols stay.
        switch (json["independentSymbols"])
        {
            case JSONArray active:
                _independentSymbols.Clear();
                foreach (var symbol in active)
                    AddIndependentSymbol(symbol.Value);
                break;
            case JSONObject flags:
                _independentSymbols.Clear();
                foreach (var (symbol, flag) in flags)
                    AffectIndependentSymbol(symbol, flag.AsBool);
                break;
        }

        if (json["dependentSymbols"] is not JSONObject choices)
            return;

        _dependentSymbols.Clear();
        foreach (var (key, symbol) in choices)
            SetDependentSymbol(key, symbol.Value);
    }

    /// <summary>
    /// Writes the flags rather than a list of active symbols, so those that are off survive a round
    /// trip.
    /// </summary>
    public JSONObject ToJSON()
    {
        var choices = new JSONObject();
        foreach (var (key, symbol) in _dependentSymbols)
            choices[key] = symbol;
        return new JSONObject
        {
            ["independentSymbols"] = _independentSymbols.ConvertToJSON(),
            ["dependentSymbols"] = choices,
        };
    }
}
