namespace Airlift.Core;

/// <summary>The gate of the features that are reserved to staff, and how this copy of the game was installed.</summary>
public static class FenwixerChecker
{
    public static IsFenwixerDataAsset Settings =>
        SettingsAsset.Fetch(ref Run._settings, "IsFenwixer/IsFenwixerSettings");

    private static State Run => PerRun<State>.Value;

    /// <summary>No for every account: only a host that was given a <see cref="StaffPass"/> gets a yes.</summary>
    public static bool IsFenwixer(string? GameAccountId = "") => GameHost.Current.Service<StaffPass>() is not null;

    public static bool IsEnforcedOnAndroid() => Settings.EnforceAndroid;

    public static InstallSource GetInstallSource() =>
        IsEnforcedOnAndroid() ? InstallSource.Debug : GetSourceFromEngine();

    public static InstallSource GetSourceFromEngine() => Device.InstallMode switch
    {
        InstallMode.Store => InstallSource.Store,
        InstallMode.DeveloperBuild => InstallSource.Debug,
        InstallMode.AdHoc => InstallSource.Test,
        InstallMode.Editor => InstallSource.Editor,
        _ => InstallSource.Unknown,
    };

    [StartHook(StartPhase.AfterFirstScene)]
    private static void OnGameStartStatic()
    {
        if (!IsEnforcedOnAndroid())
            return;

        var warning = Content.Load<SceneObject>("resources/IsFenwixer/IsFenwixerAndroidWarning");
        SceneObject.Spawn(warning).KeepAcrossScenes();
    }

    public enum InstallSource
    {
        Editor = -1,
        Debug = 0,
        Test = 1,
        Store = 2,
        Unknown = 9999,
    }

    private sealed class State
    {
        public IsFenwixerDataAsset? _settings;
    }
}
