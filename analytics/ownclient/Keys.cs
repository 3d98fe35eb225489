namespace Airlift.Analytics;

/// <summary>The names that the own back-end reads, and those of them that callers may not use.</summary>
public static class Keys
{
    public const string INIT_EVENT_NAME = "session_start";
    public const string TRANSAC_EVENT_NAME = "purchase";
    public const string PROD_ID = "product_id";
    public const string CURR_CODE = "currency_code";
    public const string QTY = "quantity";
    public const string U_PRICE = "unit_price";
    public const string IAP_REVENUE = "iap_total";
    public const string FUNNEL_ID = "purchase_funnel_id";
    public const string TRANSAC_OTHER_INFOS = "other_infos";
    public const string EVENT_NAME = "name";
    public const string EVENT_VALUE = "value";
    public const string EVENT_ID = "id";

    public const string APP_SLUG = "app_slug";
    public const string PLATFORM = "platform";
    public const string USER_ID = "user_id";
    public const string SESSION_ID = "session_id";
    public const string SESSION_NB = "session_number";
    public const string SESSION_PLAY_TIME = "session_play_time";
    public const string TOTAL_PLAY_TIME = "total_play_time";
    public const string APP_VERSION = "app_version";
    public const string AB_TEST_NAME = "ab_test_name";
    public const string AB_GROUP_NAME = "ab_group_name";
    public const string CONVERSION_VALUE = "conversion_value";
    public const string CONV_VALUE_VERSION = "conv_value_version";
    public const string BATCH_ID = "batch_id";
    public const string APP_BUILD = "app_build";
    public const string ANALYTICS_VERSION = "analytics_center_version";
    public const string FENALYTICS_VERSION = "fenalytics_version";
    public const string PUBSUB_VERSION = "pubsub_wrapper_version";
    public const string IDFA = "idfa";
    public const string IDFV = "idfv";
    public const string COUNTRY = "country";
    public const string COUNTRY_CODE = "country_code";
    public const string CONTINENT = "continent";
    public const string REGION = "region";
    public const string CITY = "city";
    public const string GENDER = "gender";
    public const string NB_SESSIONS = "nb_sessions";
    public const string LAST_SESSION_DATE = "last_session_date";
    public const string INSTALL_DATE = "install_date";
    public const string INSTALL_VERSION = "install_version";
    public const string DEVICE_MODEL = "device_model";
    public const string OS_VERSION = "os_version";

    internal static readonly string[] eventReservedKeys =
    [
        EVENT_NAME, EVENT_VALUE, APP_SLUG, PLATFORM, USER_ID, IDFA, SESSION_ID, SESSION_NB, TOTAL_PLAY_TIME,
        SESSION_PLAY_TIME, APP_VERSION, AB_TEST_NAME, AB_GROUP_NAME, EventParametersKeys.DEVICE_ID, BATCH_ID, APP_BUILD,
        ANALYTICS_VERSION, FENALYTICS_VERSION, PUBSUB_VERSION,
    ];

    internal static readonly string[] transacPossibleNames =
    [
        TransactionName(PURCHASE_STATUS.IMPRESSION), TransactionName(PURCHASE_STATUS.START),
        TransactionName(PURCHASE_STATUS.SUCCEED), TransactionName(PURCHASE_STATUS.FAILED),
        TransactionName(PURCHASE_STATUS.CANCELLED),
    ];

    internal static readonly string[] transacReservedKeys = [PROD_ID, CURR_CODE, QTY, U_PRICE, FUNNEL_ID];

    internal static readonly string[] userPropReservedKeys =
    [
        USER_ID, IDFA, IDFV, APP_SLUG, PLATFORM, COUNTRY, COUNTRY_CODE, CONTINENT, REGION, CITY, GENDER, NB_SESSIONS,
        TOTAL_PLAY_TIME, LAST_SESSION_DATE, INSTALL_DATE, INSTALL_VERSION, EventParametersKeys.CLIENT_TMSTP,
        DEVICE_MODEL, APP_VERSION, BATCH_ID, OS_VERSION, APP_BUILD, ANALYTICS_VERSION, FENALYTICS_VERSION,
        PUBSUB_VERSION,
    ];

    internal static string TransactionName(PURCHASE_STATUS status) =>
        $"{status.ToString().ToLowerInvariant()} {TRANSAC_EVENT_NAME}";
}
