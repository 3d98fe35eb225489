using System.Reflection;

namespace Airlift.Game;

// The parameters of the game's events. Field names are sent as they are, so renaming one renames a column.
public sealed partial class AnalyticsManager
{
    /// <summary>A record whose public fields are the parameters of an event.</summary>
    public class AnalyticsParams
    {
        public Dictionary<string, object?> Deserialize() => GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public)
            .ToDictionary(field => field.Name, field => field.GetValue(this));
    }

    /// <summary>A record that can take in another, so that several changes go out as one event.</summary>
    public abstract class AppendableParams<T> : AnalyticsParams
    {
        public abstract void Append(T other);
    }

    /// <summary>The custom parameters of a level's start.</summary>
    public sealed class StartGameParams : AnalyticsParams;

    /// <summary>The custom parameters of a level's end.</summary>
    public sealed class EndGameParams : AnalyticsParams;

    /// <summary>The menu that was opened.</summary>
    public sealed class MenuParams : AnalyticsParams
    {
        public string menu_name = "";
    }

    /// <summary>Currency that was received or spent, and the balance after it.</summary>
    public sealed class CurrencyParams : AppendableParams<CurrencyParams>
    {
        public float currency_balance;
        public string currency_type = "";
        public string currency_name = "";
        public float currency_value;
        public string source = "";

        public static CurrencyParams Coins(float balance, float value, string source) => new()
        {
            currency_balance = balance,
            currency_type = nameof(CURRENCY_TYPE.SOFT),
            currency_name = "COINS",
            currency_value = value,
            source = source,
        };

        public override void Append(CurrencyParams other) => currency_value += other.currency_value;

        public enum CURRENCY_TYPE
        {
            SOFT,
            RESOURCE,
        }
    }

    /// <summary>Something that the player acquired or lost.</summary>
    public sealed class AssetParams : AppendableParams<AssetParams>
    {
        public string asset_type = "";
        public string asset_name = "";
        public int asset_count;

        public override void Append(AssetParams other) => asset_count += other.asset_count;

        public enum ASSET_TYPE
        {
            UPGRADE_FIRE_RATE,
            UPGRADE_DAMAGE,
        }
    }
}
