namespace Airlift.Engine;

/// <summary>Two colliders that touch, from the step in which they met to the one in which they part.</summary>
internal struct Touching(Collider first, Collider second)
{
    public readonly Collider First = first;
    public readonly Collider Second = second;
    public readonly int FirstLife = first.Life;
    public readonly int SecondLife = second.Life;
    public readonly bool IsOverlap = first.IsTrigger || second.IsTrigger;

    public Vector3 Point;

    /// <summary>Points towards <see cref="First"/>.</summary>
    public Vector3 Normal;

    /// <summary>The share of the step after which they met.</summary>
    public float Moment;

    public long LastSeenStep;

    /// <summary>False once either collider has left the world, even if it has come back since.</summary>
    public readonly bool IsCurrent => First.Life == FirstLife && Second.Life == SecondLife;

    public static (int, int) KeyOf(Collider one, Collider other) =>
        (Math.Min(one.InstanceId, other.InstanceId), Math.Max(one.InstanceId, other.InstanceId));
}
