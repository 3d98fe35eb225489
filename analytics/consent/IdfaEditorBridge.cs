/*
 * Answers without any native call, and lets a platform's bridge override what it can really ask;
 * the singleton is typed as IdfaInternalManager, the last class of that chain.
 */
namespace Airlift.Analytics;

/// <summary>The base of the advertising-identifier bridges, with fixed answers.</summary>
public class IdfaEditorBridge : EngineSingleton<IdfaInternalManager>
{
    public virtual void InitNative() { }

    public virtual void AskUserConsent(Action<USER_CONSENT>? callback)
    {
        EngineLog.Info("[IDFA] Asking developer... He said YES!");
        callback?.Invoke(GetUserConsent());
    }

    public virtual string GetIdfa() => "EDITOR-IDFA";

    public virtual USER_CONSENT GetUserConsent() => USER_CONSENT.NotSubmitted;
}
