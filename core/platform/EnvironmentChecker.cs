using System.Collections;

namespace Airlift.Core;

/// <summary>Shows the banner that warns of a wrong environment.</summary>
public sealed class EnvironmentChecker
{
    /// <summary>The banner. Whoever puts one in a scene registers it here.</summary>
    public static EnvironmentCheckerBehaviour? environmentCheckerBehaviour
    {
        get => PerRun<State>.Value.Banner;
        set => PerRun<State>.Value.Banner = value;
    }

    internal static IEnumerator DisplayWarning()
    {
        yield return Wait.RealSeconds(1);
        environmentCheckerBehaviour!.animator.SetTrigger("Show");
    }

    private sealed class State
    {
        public EnvironmentCheckerBehaviour? Banner;
    }
}
