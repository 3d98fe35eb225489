/*
 * Treats the noise amplitude found on the camera at creation as the strength of the shake, holds
 * it at zero between shots, and restores it for _shakeTime on each attack event.
 */
namespace Airlift.Game;

/// <summary>Shakes a camera for a moment with each of the player's shots.</summary>
public sealed class PlayerCamBehavior : EntityBehavior
{
    [Authored(Min = 0)] private float _shakeTime = 0.2f;
    [Authored(RequiredInContent = true)] private RigCamera _screenshakeCam = null!;
    [Inject] private AnimatorAttackEvent _attackEvent = null!;

    private CameraNoise _camNoise = null!;
    private float _amplitudeGain;

    protected override void OnCreate()
    {
        base.OnCreate();
        _camNoise = _screenshakeCam.Noise;
        // Has to be read before StopShake writes zero, or each shake would restore zero.
        _amplitudeGain = _camNoise.AmplitudeGain;
        StopShake();
        Listen(_attackEvent, Shake);
    }

    private void Shake()
    {
        _camNoise.AmplitudeGain = _amplitudeGain;
        Delays.After(_shakeTime, StopShake);
    }

    private void StopShake() => _camNoise.AmplitudeGain = 0f;
}
