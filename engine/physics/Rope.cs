namespace Airlift.Engine;

/// <summary>
/// A rope that hangs and swings from its object. It touches nothing, and is drawn by copies of a link object, each
/// stretched from one knot to the next.
/// </summary>
[ExecutionOrder(ExecutionOrder.Engine)]
public sealed class Rope : SceneBehaviour
{
    // Pulling a knot towards the one above leaves that one unmoved. Handing most of the pull back up as speed stands
    // in for the missing reaction; without it the tail whips about.
    private const float Reaction = 0.9f;

    /// <summary>A template that reaches one unit along its Z axis from its origin.</summary>
    [Authored(Required = true)] private SceneObject _link = null!;
    [Authored(Min = 1)] private int _linkCount = 12;
    [Authored(Min = 0)] private float _length = 5;
    [Authored] private float _damping = 1.5f;

    /// <summary>Kept at the free end: a hook or a handle.</summary>
    [Authored] private Transform? _tip;

    private Transform[] _links = [];
    private Vector3[] _knots = [];
    private Vector3[] _velocities = [];

    /// <summary>The share of the full length that is paid out.</summary>
    [Authored]
    public float LengthMultiplier { get; set; } = 1;

    private float LinkLength => _length * Math.Max(LengthMultiplier, 0) / _linkCount;

    protected override void OnCreate()
    {
        _knots = new Vector3[_linkCount + 1];
        _velocities = new Vector3[_linkCount + 1];
        _links = new Transform[_linkCount];
        for (int i = 0; i < _linkCount; i++)
            _links[i] = SceneObject.Spawn(_link, Transform).Transform;
    }

    protected override void OnEnable()
    {
        Array.Clear(_velocities);
        for (int i = 0; i < _knots.Length; i++)
            _knots[i] = Transform.Position - Axis.Up * (LinkLength * i);

        PlaceLinks();
    }

    protected override void OnLateFrame()
    {
        if (Clock.DeltaTime <= 0)
            return;

        PayOut();
        Swing(Clock.DeltaTime);
        PlaceLinks();
    }

    // Links change length along their own direction and gain no speed from it, or a growing rope would fold up.
    private void PayOut()
    {
        var above = _knots[0];
        for (int i = 1; i < _knots.Length; i++)
        {
            var direction = DirectionOf(_knots[i] - above);
            above = _knots[i];
            _knots[i] = _knots[i - 1] + direction * LinkLength;
        }
    }

    private void Swing(float seconds)
    {
        var fall = Physics.Gravity * seconds;
        float kept = MathF.Exp(-_damping * seconds);

        _knots[0] = Transform.Position;
        for (int i = 1; i < _knots.Length; i++)
        {
            var free = _knots[i] + (_velocities[i] * kept + fall) * seconds;
            var held = _knots[i - 1] + DirectionOf(free - _knots[i - 1]) * LinkLength;

            _velocities[i] = (held - _knots[i]) / seconds;
            _knots[i] = held;
            if (i > 1)
                _velocities[i - 1] += (free - held) * (Reaction / seconds);
        }
    }

    private void PlaceLinks()
    {
        for (int i = 0; i < _links.Length; i++)
        {
            var link = _links[i];
            link.Position = _knots[i];
            link.Rotation = Rotations.LookAlong(DirectionOf(_knots[i + 1] - _knots[i]), Axis.Right);
            link.LocalScale = link.LocalScale with { Z = LinkLength / Transform.WorldScale.Z };
        }

        if (_tip.Exists())
            _tip.Position = _knots[^1];
    }

    private static Vector3 DirectionOf(Vector3 span) => span.LengthSquared() > 1e-8f ? span.Normalized() : -Axis.Up;
}
