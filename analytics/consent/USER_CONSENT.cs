namespace Airlift.Analytics;

/// <summary>The player's answer about tracking. Events carry its name, the data cache its number.</summary>
public enum USER_CONSENT
{
    NotSubmitted = -1,
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
