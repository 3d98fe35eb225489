namespace Utils.Tweener;

/// <summary>Moves a float field or property to a value at an even pace.</summary>
public sealed class FloatTween(
    ATween.TimedTweenParams tweenParams,
    object toTween,
    string propertyName,
    float endValue,
    Action? completeCallback = null)
    : ObjectTween<float>(tweenParams, toTween, propertyName, endValue, completeCallback)
{
    protected override float TweenValue(float coef) => Maths.LerpUnclamped(_startValue, _endValue, coef);
}
