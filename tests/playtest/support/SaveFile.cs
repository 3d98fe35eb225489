/*
 * Reads and writes the preferences file directly, so that tests can prepare or check progress
 * without a running game. A record sits in the "texts" map as a string that itself holds JSON of
 * the form {"value": ...}. Write and SetRecord both go through Edit, which loads the file, changes
 * the texts and writes it back, while Read and ReadRecord unwrap records through RecordIn.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Airlift.Playtest.Tests;

/// <summary>The player's records on disk, read and written without the game's help.</summary>
internal sealed class SaveFile(string folder, string name = "preferences.json")
{
    public const string Inventory = "Profile.Data.InventoryProgressionDescriptor";
    public const string Level = "Profile.Data.LevelProgressionDescriptor";
    public const string Upgrades = "Profile.Data.UpgradeDescriptor";

    private const string Empty = """{"integers": {}, "floats": {}, "texts": {}}""";

    public string Path { get; } = System.IO.Path.Combine(folder, name);

    public SaveFile Backup => new(folder, "preferences.backup.json");

    public Progress Read()
    {
        var file = Load();
        var upgrades = RecordIn(file, Upgrades);
        // The file counts levels from zero and Progress from one: levelIndex 1 reads as level 2,
        // and a missing record as level 1. Coins lose any fraction.
        return new Progress(
            ((int?)RecordIn(file, Level)?["levelIndex"] ?? 0) + 1,
            (int)((float?)RecordIn(file, Inventory)?["resourceRewardDescriptors"]?[0]?["amount"] ?? 0),
            (int?)upgrades?["damageLevelIndex"] ?? 0,
            (int?)upgrades?["fireRateLevelIndex"] ?? 0);
    }

    public void Write(Progress progress)
    {
        var (level, coins, damage, fireRate) = progress;
        SetRecord(Level, $$"""{"levelIndex": {{level - 1}}}""");
        SetRecord(Inventory, $$"""{"resourceRewardDescriptors": [{"resourceRewardIndex": 0, "amount": {{coins}}}]}""");
        SetRecord(Upgrades, $$"""{"fireRateLevelIndex": {{fireRate}}, "damageLevelIndex": {{damage}}}""");
    }

    public JsonNode? ReadRecord(string key) => RecordIn(Load(), key);

    public void SetRecord(string key, string json) => Edit(texts => texts[key] = $$"""{"value": {{json}}}""");

    /// <summary>
    /// Integers and floats are carried over from the load, and a missing file starts from Empty.
    /// </summary>
    public void Edit(Action<JsonObject> changeTexts)
    {
        var file = Load();
        changeTexts(file["texts"]!.AsObject());
        File.WriteAllText(Path, file.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>
    /// A missing key gives null, which Read turns into its defaults.
    /// </summary>
    private static JsonNode? RecordIn(JsonNode file, string key) =>
        (string?)file["texts"]![key] is { } text ? JsonNode.Parse(text)!["value"] : null;

    private JsonNode Load() => JsonNode.Parse(File.Exists(Path) ? File.ReadAllText(Path) : Empty)!;
}
