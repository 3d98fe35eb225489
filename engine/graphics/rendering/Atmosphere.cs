/*
 * Enabled atmospheres queue in a per-run list whose last entry supplies sky and lighting, with
 * defaults from the same state when it is empty.
 */
namespace Airlift.Engine;

/// <summary>The light, air and sky of a place. The one enabled last holds.</summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public sealed class Atmosphere : SceneBehaviour
{
    [Authored] private Lighting _lighting = new();
    [Authored] private Sky _sky = new();

    public static Sky CurrentSky => Run.Active is [.., var last] ? last._sky : Run.DefaultSky;

    private static State Run => PerRun<State>.Value;

    /// <summary>
    /// A camera with a solid background gets the default lighting even while an atmosphere is
    /// enabled.
    /// </summary>
    public static Lighting LightingFor(Camera camera) =>
        camera.Background == CameraBackground.Sky && Run.Active is [.., var last]
            ? last._lighting
            : Run.DefaultLighting;

    protected override void OnEnable() => Run.Active.Add(this);

    /// <summary>
    /// Atmospheres may leave in any order; when the last entry goes, the one before it takes over.
    /// </summary>
    protected override void OnDisable() => Run.Active.Remove(this);

    private sealed class State
    {
        public readonly List<Atmosphere> Active = [];
        public readonly Lighting DefaultLighting = new();
        public readonly Sky DefaultSky = new();
    }
}
