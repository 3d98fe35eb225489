namespace Airlift.Engine;

/// <summary>A platform's way of handing an address to the application that serves it.</summary>
public interface IAddressOpener
{
    void Open(string address);
}

/// <summary>Opens addresses outside the game. A desktop only logs them, so that no text reaches a shell.</summary>
public static class Addresses
{
    public static void Open(string address)
    {
        if (GameHost.Current.Service<IAddressOpener>() is { } opener)
            opener.Open(address);
        else
            EngineLog.Info($"[Addresses] Nothing on this device opens {address}");
    }
}
