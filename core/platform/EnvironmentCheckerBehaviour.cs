namespace Airlift.Core;

/// <summary>The warning banner of <see cref="EnvironmentChecker"/>.</summary>
public sealed class EnvironmentCheckerBehaviour : SceneBehaviour
{
    private const float ClosingSeconds = 1;

    [Authored] public AnimationController animator = null!;

    /// <summary>For the close button. The banner must have been registered.</summary>
    public void OnClose()
    {
        var banner = EnvironmentChecker.environmentCheckerBehaviour!;
        banner.animator.SetTrigger("Close");
        banner.SceneObject.Destroy(ClosingSeconds);
    }
}
