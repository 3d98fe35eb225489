namespace Fenwix.Zestra.Runtime.Effects.TransformEffect;

/// <summary>Spins a transform until it is stopped, then turns it back.</summary>
public sealed class ForeverRotate : AForeverEffect
{
    [Authored] private Transform _toRotate = null!;

    /// <summary>Degrees a second about each local axis.</summary>
    [Authored] private Vector3 _speed;

    private Quaternion? _initialLocalRotation;

    private Transform? Target => _toRotate.Exists() ? _toRotate : null;

    protected override void OnCreate() => _toRotate ??= Transform;

    protected override void OnStart() => _initialLocalRotation = Target?.LocalRotation;

    protected override void OnUpdate(float deltaTime) => Target?.Rotate(_speed * deltaTime);

    protected override void OnStop()
    {
        if (_initialLocalRotation is { } rotation)
            Target?.LocalRotation = rotation;
    }
}
