using Utils.Tweener;

namespace Airlift.Game;

/// <summary>The shape of a push-back. Its curves are read backwards: 1 is the hit and 0 the end.</summary>
[Authored]
public sealed class PushBackerData
{
    public float pushBackSpeed = 10;

    /// <summary>Multiplies each coordinate of the position that is written.</summary>
    public Vector3 directionCoef = Vector3.One;

    public CurvedMoveTween.CurvedMoveData curvedMoveData = new() { timeCurve = Curve.Empty, heightCurve = Curve.Empty };
}
