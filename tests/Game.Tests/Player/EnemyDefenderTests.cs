/*
 * Runs an enemy and its path agent against the player on an open strip of 40 by 3 unit cells.
 * Enemy builds the pair, PlacePlayer sets the distance, and stepping the host lets the enemy
 * choose between idle, move and attack. The remaining cases cover a missing player and a goal too
 * close to need a path.
 */
using EchoEngine;

namespace Game.Tests.Player;

public class EnemyDefenderTests : PlayerTest
{
    /// <summary>
    /// The object stays inactive until the pathfinder and the agent are assigned, so activation
    /// finds both set. Gravity is off because y is a grid axis here, and the player is locked so
    /// that only the enemy changes the distance.
    /// </summary>
    private (EnemyDefender Enemy, AStarAgent2D Agent) Enemy(Vector3 at)
    {
        var pathfinder = Grids.Pathfinder(Grids.FromRows(new string('.', 40), new string('.', 40), new string('.', 40)));
        pathfinder.Transform.Position = Vector3.Zero;
        var obj = new SceneObject("Enemy");
        obj.SetActive(false);
        obj.Transform.Position = at;
        var body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        var agent = obj.AddComponent<AStarAgent2D>();
        agent._pathfinder = pathfinder;
        var enemy = obj.AddComponent<EnemyDefender>();
        enemy._steeringAgent = agent;
        obj.SetActive(true);
        Player.MoveLock();
        return (enemy, agent);
    }

    /// <summary>
    /// Transform and body are set together so that both agree on the position when the next step
    /// runs.
    /// </summary>
    private void PlacePlayer(float x)
    {
        Player.Transform.Position = new Vector3(x, 1.5f, 0f);
        Player.rb!.Position = new Vector2(x, 1.5f);
    }

    [Theory]
    [InlineData(0.5f, EnemyDefender.EnemyState.Attack)] // exactly the attack range counts as in range
    [InlineData(0.3f, EnemyDefender.EnemyState.Attack)]
    [InlineData(1f, EnemyDefender.EnemyState.Idle)] // exactly the move range stands still
    [InlineData(5f, EnemyDefender.EnemyState.Move)]
    public void The_enemy_state_follows_the_players_distance(float distance, EnemyDefender.EnemyState state)
    {
        PlacePlayer(10.5f + distance);
        var (enemy, _) = Enemy(new Vector3(10.5f, 1.5f, 0f));
        Host.Step();
        Assert.Equal(state, enemy.State);
    }

    [Fact]
    public void The_enemy_walks_up_to_its_move_range_and_stops()
    {
        PlacePlayer(30.5f);
        var (enemy, agent) = Enemy(new Vector3(2.5f, 1.5f, 0f));
        Host.Step(2);
        Assert.True(agent.IsMoving);
        Host.StepUntil(() => enemy.State != EnemyDefender.EnemyState.Move, 1200);
        Assert.Equal(EnemyDefender.EnemyState.Idle, enemy.State);
        Assert.False(agent.IsMoving);
        // The walk starts 28 units away and should end near the move range of 1; the bounds leave
        // room for where the last step lands.
        float gap = MathF.Abs(Player.Transform.Position.x - enemy.Transform.Position.x);
        Assert.InRange(gap, 0.5f, 1.2f);
    }

    [Fact]
    public void Without_a_player_the_enemy_does_nothing()
    {
        Player.SceneObject.SetActive(false);
        EngineObject.Destroy(Player.SceneObject);
        Host.Step();
        // The static instance is cleared as well, so the enemy cannot pick up the destroyed player
        // through it.
        ForgetSingleton<global::Player>();
        var (enemy, agent) = Enemy(new Vector3(2.5f, 1.5f, 0f));
        Host.Step(5);
        Assert.Equal(EnemyDefender.EnemyState.Idle, enemy.State);
        Assert.Equal(0f, enemy.Timer);
        Assert.False(agent.IsMoving);
    }

    [Fact]
    public void The_agent_stops_at_once_when_the_goal_lies_in_its_own_cell()
    {
        var (_, agent) = Enemy(new Vector3(2.5f, 1.5f, 0f));
        // Both points floor to cell (2, 1), so there is no cell to walk to.
        agent.MoveTo(new Vector3(2.6f, 1.4f, 0f));
        Assert.False(agent.IsMoving);
        Assert.Equal(0, agent.PathLength);
    }
}
