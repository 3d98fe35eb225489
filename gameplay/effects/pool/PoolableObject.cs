namespace Fenwix.Zestra.Pool;

/// <summary>Told after a pooled object's state has changed.</summary>
public delegate void PoolableObjectDelegate(PoolableObject pO);

/// <summary>Something that is lent out by the pool and switched off, not destroyed, when it is finished with.</summary>
public class PoolableObject : SceneBehaviour
{
    [Authored] private bool autoRespawn = true;

    private PoolObjectState state = PoolObjectState.IN_USE;

    /// <summary>A hand-back raises this twice, both times with the object already available.</summary>
    public event PoolableObjectDelegate? stateChangedEvent;

    /// <summary>Whether being disabled while in use hands the object back.</summary>
    public bool AutoRespawn
    {
        get => autoRespawn;
        set => autoRespawn = value;
    }

    public virtual PoolObjectState State
    {
        get => state;
        set
        {
            if (state == value)
                return;

            state = value;
            switch (value)
            {
                case PoolObjectState.CAN_RESPAWN when !GameHost.Current.IsQuitting:
                    ObjectsPool.Instance?.Recycle(this);
                    break;
                case PoolObjectState.IN_USE:
                    Loan++;
                    Activate();
                    break;
                case PoolObjectState.AVAILABLE:
                    SetActive(false);
                    break;
            }

            stateChangedEvent?.Invoke(this);
        }
    }

    /// <summary>Counts its loans, so that a borrower can tell its own from a later one.</summary>
    internal int Loan { get; private set; }

    public virtual void SetActive(bool active) => SceneObject.SetActive(active);

    protected override void OnDisable()
    {
        if (autoRespawn && State == PoolObjectState.IN_USE)
            State = PoolObjectState.CAN_RESPAWN;
    }

    private void Activate()
    {
        try
        {
            SetActive(true);
        }
        catch (DestroyedObjectException error)
        {
            EngineLog.Warning($"object destroyed {error.Message}");
        }
    }
}
