/*
 * Tests a cache over the preferences: stored forms, copies kept in memory, the list of written
 * keys, expiry dates and recovery from a backup. Setters write to the preferences at once, and
 * Save puts them on disk. Restart ends a run, so what is read after it comes from storage and not
 * from memory.
 */
namespace Airlift.Core.Tests;

public sealed class DataCacheTests
{
    [Fact]
    public void ValuesAreStoredInTheirFixedFormsAndObjectsAreSharedOnlyWithinTheRunThatSetThem()
    {
        using var host = new TestHost();
        var profile = new Profile { level = 3 };
        DataCache.SetObject("profile", profile);
        DataCache.SetDictionary("map", new Dictionary<string, int> { ["b"] = 1, ["a"] = 2 });
        DataCache.SetLong("long", -5);
        DataCache.SetBool("flag", true);
        // Changes the shared object after it was written: this run sees 4, but the stored text and
        // the next run keep 3.
        profile.level = 4;

        Assert.Same(profile, DataCache.GetObject<Profile>("profile"));
        Assert.Equal("""{"value":{"level":3}}""", Preferences.GetString("profile"));
        Assert.Equal("""{"keys":["b","a"],"values":[1,2]}""", Preferences.GetString("map"));
        Assert.Equal(("-5", 1), (Preferences.GetString("long"), Preferences.GetInt("flag")));

        host.Restart();

        Assert.Equal(3, DataCache.GetObject<Profile>("profile")!.level);
        // No setter ran in this run, so each read builds a new object from the text.
        Assert.NotSame(DataCache.GetObject<Profile>("profile"), DataCache.GetObject<Profile>("profile"));
        Assert.Equal((2, -5), (DataCache.GetDictionary<string, int>("map")!["a"], DataCache.GetLong("long")));
    }

    [Fact]
    public void APlainSetterDropsTheOlderMemoryCopy()
    {
        using var host = new TestHost();
        (Action Set, long Expected)[] cases =
        [
            (() => DataCache.SetString("key", "7"), 7),
            (() => DataCache.SetString("key", "7", 1, TIME_UNIT.Days), 7),
            (() => DataCache.SetBool("key", true), 0),
            (() => DataCache.SetFloat("key", 1), 0),
        ];

        foreach (var (set, expected) in cases)
        {
            // Leaves 5 in memory, which the read would return if the setter didn't clear it. The
            // text "7" parses as a long, while a bool or float gives the default 0.
            DataCache.SetLong("key", 5);
            set();
            Assert.Equal(expected, DataCache.GetLong("key"));
        }
    }

    [Theory]
    [InlineData("{\"value\":")]
    [InlineData("""{"value":"text","keys":["a"],"values":[]}""")]
    [InlineData("99999999999999999999")]
    public void UnreadableTextIsLoggedCountsAsAbsentAndStays(string text)
    {
        using var host = new TestHost();
        Preferences.SetString("key", text);

        // Each row fails in all three getters: broken JSON, parts of the wrong shape, and a number
        // beyond the range of long. The three warnings match the three reads.
        Assert.Equal(9, DataCache.GetLong("key", 9));
        Assert.Null(DataCache.GetObject<Profile>("key"));
        Assert.Null(DataCache.GetDictionary<string, int>("key"));
        Assert.Equal((3, text), (host.Messages(LogKind.Warning).Count, Preferences.GetString("key")));
    }

    [Fact]
    public void AnUnreadableRecordIsTakenFromTheBackupEvenAfterAnotherValueWasSaved()
    {
        using var host = new TestHost();
        string save = Path.Combine(host.Host.Options.DataFolder, "preferences.json");
        foreach (int level in new[] { 3, 4 })
        {
            DataCache.SetObject("profile", new Profile { level = level });
            DataCache.Save();
        }

        host.Host.Dispose();
        // The record is text inside a JSON file, hence the escaped quotes. The replacement spoils
        // the record but keeps the file itself readable, and level 3 remains in the backup from
        // the first save.
        File.WriteAllText(save, File.ReadAllText(save).Replace("{\\\"level\\\":4}", "garbage{"));
        host.Restart();

        // A save of something else comes first, as at a focus loss before the record is needed.
        DataCache.SetInt("sessions", 1);
        DataCache.Save();

        Assert.Equal(3, DataCache.GetObject<Profile>("profile")!.level);
        host.Restart();
        Assert.Equal((3, 1), (DataCache.GetObject<Profile>("profile")!.level, DataCache.GetInt("sessions")));
    }

    [Fact]
    public void TheKeyListIsSavedOnFocusLossAndListsItselfFromItsSecondWrite()
    {
        using var host = new TestHost(options => options with { Assemblies = [typeof(DataCache).Assembly] });
        host.Host.Start();

        DataCache.SetInt("a", 1);
        host.Host.SetFocus(false);
        // The list is written before its own key is added, so it lacks itself until the next
        // write.
        Assert.Equal("""{"value":["a"]}""", Preferences.GetString("DataCache_Keys"));

        DataCache.SetInt("b", 1, 1, TIME_UNIT.Days);
        DataCache.Save();
        host.Restart();
        // A value with a lifetime writes its date key first.
        Assert.Equal(["a", "DataCache_Keys", "b_date", "b"], DataCache.GetSavedKeys());

        Preferences.SetInt("unlisted", 1);
        DataCache.DeleteDataCache();
        // Deletion follows the list, so a key set directly in the preferences survives.
        Assert.Equal(["unlisted"], new[] { "a", "b_date", "DataCache_Keys", "unlisted" }.Where(Preferences.HasKey));
    }

    [Fact]
    public void ATemporaryValueExpiresOnTheDotEvenAMonthAndARestartLater()
    {
        using var host = new TestHost();
        DataCache.SetString("key", "fresh", 1, TIME_UNIT.Months);
        host.Restart();

        // A month counts as 30 days, and the value is already expired at exactly 30.
        host.Time.Advance(TimeSpan.FromDays(30) - TimeSpan.FromMilliseconds(1));
        Assert.Equal("fresh", DataCache.GetTemporaryString("key"));
        host.Time.Advance(TimeSpan.FromMilliseconds(1));

        Assert.Null(DataCache.GetTemporaryString("key"));
        // Expiry hides the value from the temporary getter without deleting it.
        Assert.Equal(("stale", "fresh"), (DataCache.GetTemporaryString("key", "stale"), DataCache.GetString("key")));
    }

    [Theory]
    [InlineData(typeof(string), true)]
    [InlineData(typeof(Vector3), true)]
    [InlineData(typeof(List<Vector3>), true)]
    [InlineData(typeof(int[]), true)]
    [InlineData(typeof(WorkspaceSettings), true)]
    [InlineData(typeof(Profile), false)]
    [InlineData(typeof(Func<int>[]), false)]
    [InlineData(typeof(ServiceStatus[]), false)]
    public void OnlyStorableTypesAreSupported(Type type, bool supported) =>
        Assert.Equal(supported, DataCache.isSupportedType(type));

    /// <summary>
    /// The field name is part of the stored text that the tests compare and replace, so renaming it
    /// breaks them. SetObject takes this type although isSupportedType rejects it.
    /// </summary>
    private sealed class Profile
    {
        public int level;
    }
}
