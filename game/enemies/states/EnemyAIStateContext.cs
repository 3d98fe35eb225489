using System.Diagnostics.CodeAnalysis;

namespace Airlift.Game;

/// <summary>What one <see cref="EnemyAIState"/> remembers about one enemy.</summary>
public abstract class EnemyAIStateContext(EnemyAI enemyAI, PlayerController? playerController)
{
    protected readonly EnemyAI _enemyAI = enemyAI;
    protected readonly PlayerController? _playerController = playerController;

    private bool _isPlaying = true;

    /// <summary>False while another state has paused this one.</summary>
    public bool IsPlaying { get => _isPlaying; set => _isPlaying = value; }

    [MemberNotNullWhen(true, nameof(_playerController))]
    protected bool HasPlayer => _playerController.Exists() && _playerController.Enabled;

    protected Vector3 ToPlayer => _playerController!.Transform.Position - _enemyAI.Transform.Position;

    public abstract void UpdateState(float deltaTime);
}
