using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Fenwix.Zestra.Pool;

namespace Fenwix.Zestra.Runtime.Effects.ActivatorEffect;

/// <summary>Borrows an object from the pool, shows it at a transform for a while, and gives it back.</summary>
public sealed class TemplateEffectActivator : AEffect
{
    [Authored(Description = "The template to trigger, warning it has to be a poolable object")]
    private PoolableObject? templateToTrigger;
    [Authored] private Transform? _parentTransform;
    [Authored(Min = 0, Description = "Time before template is recycled")] private float duration = 1;

    /// <summary>Clear this when the transform is about to be destroyed or hidden, or the object goes with it.</summary>
    [Authored(Description = "Attached to the effect it's triggered from, set it to false during death anim for "
        + "instance if you have to destroy the parent object")]
    private bool attachToTransform = true;

    private PoolableObject? _pooled;
    private int _loan;

    public PoolableObject? TemplateToTrigger
    {
        get => templateToTrigger;
        set => templateToTrigger = value;
    }

    public bool AttachToTransform
    {
        set => attachToTransform = value;
    }

    /// <summary>Moves the newest borrowed object, not the effect.</summary>
    public override Vector3 Position
    {
        set => Borrowed?.Position = value;
    }

    /// <summary>Turns the newest borrowed object, not the effect.</summary>
    public override Quaternion Rotation
    {
        set => Borrowed?.Rotation = value;
    }

    private Transform? Borrowed => IsStillOurs(_pooled, _loan) ? _pooled.Transform : null;

    public override void Stop()
    {
        base.Stop();
        RemoveTemplate(_pooled, _loan);
    }

    protected override IEnumerator DoTriggerRoutine()
    {
        if (!templateToTrigger.Exists())
        {
            EngineLog.Warning("Template to trigger is null");
            yield break;
        }

        // A delayed run may outlive its effect.
        if (this.Exists())
            _parentTransform ??= Transform;
        _pooled = _parentTransform.Exists() ? ObjectsPool.Instance?.GetAvailable(templateToTrigger) : null;
        if (_pooled is not { } instance)
            yield break;

        int loan = _loan = instance.Loan;
        Place(instance.Transform, _parentTransform!);
        yield return WaitRoutine(duration);
        RemoveTemplate(instance, loan);
    }

    // An object that is switched off hands itself back early, and may be with another borrower by now.
    private static bool IsStillOurs([NotNullWhen(true)] PoolableObject? instance, int loan) =>
        instance.Exists() && instance.State == PoolObjectState.IN_USE && instance.Loan == loan;

    private void Place(Transform instance, Transform place)
    {
        if (attachToTransform)
        {
            instance.SetParent(place, keepWorldPose: false);
            instance.LocalPosition = Vector3.Zero;
            instance.LocalRotation = Quaternion.Identity;
        }
        else
        {
            instance.Position = place.Position;
            instance.Rotation = place.Rotation;
        }
    }

    private void RemoveTemplate(PoolableObject? poolableObject, int loan)
    {
        if (!IsStillOurs(poolableObject, loan))
            return;

        if (poolableObject == _pooled)
            _pooled = null;
        poolableObject.State = PoolObjectState.CAN_RESPAWN;
    }
}
