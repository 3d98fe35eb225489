namespace Airlift.Game;

/// <summary>The tuning of a <see cref="CharacterAnimator"/>.</summary>
[Authored]
public sealed class CharacterAnimatorData : DataAsset
{
    /// <summary>The wind-up: seconds from an accepted request to the attack itself.</summary>
    [Authored(Min = 0)]
    public float shootAnimDelay = 0.2f;
}
