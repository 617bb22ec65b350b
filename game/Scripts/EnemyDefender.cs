using EchoEngine;

/// <summary>
/// A map character that keeps its distance to the player in three states: it walks to the player on an A* path
/// while the player is far, stands still within its move range and takes an attack stance very close (the attack
/// has no effect).
/// </summary>
public sealed class EnemyDefender : Behaviour
{
    public enum EnemyState
    {
        Idle = 0,
        Move = 1,
        Attack = 2,
    }

    public AStarAgent2D? _steeringAgent;
    public Animator? _animator;
    public float _attackRange = 0.5f;
    public float _moveRange = 1f;
    public float _attackCooldown = 0.5f;
    private EnemyState _state = EnemyState.Idle;
    private float _timer;
    private Transform? _playerTf;

    public EnemyState State => _state;

    public float Timer => _timer;

    protected override void OnStart()
    {
        if (Player.Instance is { } player) _playerTf = player.Transform;
        ChangeState(EnemyState.Idle);
    }

    public void ChangeState(EnemyState next)
    {
        if (next == _state) return;
        if (_state == EnemyState.Move)
        {
            _steeringAgent?.Stop();
            _animator?.Play("Player_Idle");
        }
        _state = next;
        switch (next)
        {
            case EnemyState.Idle:
                _steeringAgent?.Stop();
                break;
            case EnemyState.Move:
                _animator?.Play("Player_Run");
                break;
            case EnemyState.Attack:
                _steeringAgent?.Stop();
                _timer = _attackCooldown;
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (!_playerTf.IsAlive() && Player.Instance is { } player) _playerTf = player.Transform;
        if (!_playerTf.IsAlive() || !_steeringAgent.IsAlive()) return;
        _timer += Time.DeltaTime;
        var here = Transform.Position;
        var there = _playerTf!.Position;
        float d = new Vector2(there.x - here.x, there.y - here.y).Magnitude;
        ChangeState(d <= _attackRange ? EnemyState.Attack : d > _moveRange ? EnemyState.Move : EnemyState.Idle);
        switch (_state)
        {
            case EnemyState.Idle:
                _steeringAgent!.Stop();
                break;
            case EnemyState.Move:
                _steeringAgent!.MoveTo(there);
                break;
            case EnemyState.Attack:
                _steeringAgent!.Stop();
                if (_timer >= _attackCooldown) _timer = 0f;
                break;
        }
    }

    /// <summary>Animation event hooks; the attack has no effect.</summary>
    public void Attack()
    {
    }

    public void PlayStepSound()
    {
    }
}
