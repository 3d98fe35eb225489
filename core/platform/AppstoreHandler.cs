/*
 * Hands the platform a market address built from the application's id, except in the editor, where
 * it only logs that the store cannot be opened.
 */
namespace Airlift.Core;

/// <summary>Opens another application's page in the store.</summary>
public sealed class AppstoreHandler : EngineSingleton<AppstoreHandler>
{
    public void openAppInStore(string appID)
    {
        if (Device.InstallMode == InstallMode.Editor)
            CorvelLog.Log("AppstoreHandler:: Cannot open Appstore in Editor.");
        else
            Addresses.Open("market://details?id=" + appID);
    }

    public void appstoreClosed() => CorvelLog.Log("AppstoreHandler:: Appstore closed.");
}
