using EchoEngine;

namespace EchoZoo.Bench.Physics;

/// <summary>Counts the trigger callbacks a body receives.</summary>
internal sealed class TriggerCounter : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public int Enters, Stays, Exits;

    public void OnTriggerEnter2D(Collider2D other) => Enters++;
    public void OnTriggerStay2D(Collider2D other) => Stays++;
    public void OnTriggerExit2D(Collider2D other) => Exits++;
}

/// <summary>
/// 500 dynamic bodies (solid circles) on a 25 × 20 grid, each inside exactly four of 546 overlapping static
/// trigger boxes: 2,000 trigger pairs every step. The bodies jitter back and forth, so every pair is tested and
/// every stay callback sent at each step.
/// </summary>
internal sealed class TriggerFieldWorkload : IDisposable
{
    public const int Columns = 25;
    public const int Rows = 20;
    public const int ExpectedPairs = Columns * Rows * 4;
    private const float Step = 0.02f;

    private readonly HeadlessHost _host;
    private readonly Rigidbody2D[] _bodies;
    private float _sign = 1f;

    public TriggerFieldWorkload()
    {
        _host = new HeadlessHost();
        Physics2D.AutoSimulation = false;
        Physics2D.Gravity = Vector2.Zero;
        for (int x = 0; x <= Columns; x++)
            for (int y = 0; y <= Rows; y++)
            {
                var zone = new SceneObject("zone");
                zone.Transform.Position = new Vector3(x, y, 0f);
                var box = zone.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(2f, 2f);
                box.IsTrigger = true;
            }
        _bodies = new Rigidbody2D[Columns * Rows];
        for (int x = 0, i = 0; x < Columns; x++)
            for (int y = 0; y < Rows; y++, i++)
            {
                var mover = new SceneObject("body");
                mover.Transform.Position = new Vector3(x + 0.5f, y + 0.5f, 0f);
                mover.AddComponent<CircleCollider2D>().Radius = 0.2f;
                mover.AddComponent<TriggerCounter>();
                _bodies[i] = mover.AddComponent<Rigidbody2D>();
            }
        for (int i = 0; i < 4; i++) Run();
        if (PhysicsWorld2D.Current.ContactCount != ExpectedPairs)
            throw new InvalidOperationException(
                $"Expected {ExpectedPairs} trigger pairs, found {PhysicsWorld2D.Current.ContactCount}.");
    }

    /// <summary>One physics step after turning every body's velocity around.</summary>
    public void Run()
    {
        _sign = -_sign;
        var velocity = new Vector2(2f * _sign, 1.5f * _sign);
        for (int i = 0; i < _bodies.Length; i++) _bodies[i].Velocity = velocity;
        Physics2D.Simulate(Step);
    }

    public void Dispose() => _host.Dispose();
}
