using System.Text.Json;

namespace Airlift.Services;

/// <summary>The translation table of the run. A key that it cannot translate stands for itself.</summary>
public sealed class LocalizedTranslate
{
    private readonly Dictionary<string, WordTranslation> _translates = [];
    private readonly string? _route;

    private LocalizedTranslate(string? route, string? path)
    {
        _route = route;
        try
        {
            Fill(CorvelStaticData.Instance.GetJSON(path) as JSONObject ?? throw new JsonException("Invalid Content."));
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            CorvelLog.LogError(error);
        }
    }

    private static State Run => PerRun<State>.Value;

    /// <summary>The first call with a route or a path makes the table. A faulty file is read up to its fault.</summary>
    /// <param name="route">A web address, which only <see cref="LoadFromRoute"/> asks.</param>
    /// <param name="path">The key of the translation file in the static data.</param>
    public static LocalizedTranslate? Init(string? route, string? path) =>
        Run._instance ??= route is null && path is null ? null : new LocalizedTranslate(route, path);

    public static bool IsInitialized() => Run._instance is not null;

    /// <param name="language">A language code; the device's by default.</param>
    public static string GetLocalized(string key, string? language = null)
    {
        var table = Run._instance ?? throw new InvalidOperationException("LocalizedTranslate not initialized.");
        language ??= LanguageConverter.GetSystemLanguageFormated();
        return table._translates.GetValueOrDefault(key)?.TryGetTranslation(language) ?? key;
    }

    /// <summary>
    /// Replaces the translations with the back office's, and answers false when there is no route to ask. A refusal
    /// leaves the table as it is. <see cref="Init"/> does not come here, so that no text waits for the network.
    /// </summary>
    internal Promise<bool> LoadFromRoute() => _route is null
        ? Promise<bool>.Resolved(false)
        : WebRequest.PostRequest(_route, null).Then(body =>
        {
            var texts = RequestHandler.OpenEnvelope(body, isAdmin: false).Data
                ?? throw new JsonException("Invalid Content.");
            _translates.Clear();
            Fill(texts);
            return true;
        });

    // Only the nearest group prefixes a key: menu/main/title is "main_title".
    private void Fill(JSONObject json, string prefix = "")
    {
        foreach (var (name, member) in json)
        {
            if (member is not JSONObject { Count: > 0 } value)
                continue;

            if (value.Children.First().IsObject)
                Fill(value, name + "_");
            else
                _translates.Add(prefix + name, new WordTranslation(value));
        }
    }

    private sealed class State
    {
        public LocalizedTranslate? _instance;
    }
}
