namespace Utils.Tweener;

/// <summary>Spins a transform about its own axes until it is killed.</summary>
public sealed class ForeverRotatorTween(
    ForeverRotatorTween.ForeverRotatorTweenParams tweenParams, Transform toRotate, Action? completeCallback = null)
    : ATween(tweenParams, completeCallback)
{
    private readonly Transform _toRotate = toRotate;
    private readonly ForeverRotatorTweenParams _foreverRotatorTweenParams = tweenParams;

    public override float Duration => -1;

    protected override object Subject => _toRotate;

    protected override void DoUpdate(float deltaTime) =>
        _toRotate.Rotate(_foreverRotatorTweenParams.rotationSpeed * deltaTime);

    /// <summary>Degrees a second about each axis.</summary>
    public sealed class ForeverRotatorTweenParams : TweenParams
    {
        [Authored] public Vector3 rotationSpeed;
    }
}
