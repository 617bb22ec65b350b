using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// The world demo's character: walks with the "Horizontal" and "Vertical" axes (arrows or WASD) by setting its
/// body's velocity, so walls stop it; drives its animator ("isWalking", "speed"), faces where it goes, kicks up
/// dust on the walk clip's "Footstep" events and swaps costume on C. Left alone for a few seconds it strolls
/// between the pads by itself, which is also what a headless run shows.
/// </summary>
public sealed class WorldDemoWalker : Behaviour
{
    /// <summary>Top speed in units per second.</summary>
    public float Speed = 3.2f;

    /// <summary>Seconds without input before the stroll starts.</summary>
    public float IdleBeforeStroll = 3f;

    /// <summary>Places the stroll visits in turn.</summary>
    public Vector2[] Stroll = [];

    /// <summary>The costumes C cycles through.</summary>
    public SpriteLibraryAsset[] Costumes = [];

    private Rigidbody2D? _body;
    private Animator? _animator;
    private SpriteRenderer? _renderer;
    private SpriteLibrary? _library;
    private ParticleSystem? _dust;
    private float _idle;
    private float _stuck;
    private Vector2 _last;
    private int _target;
    private int _costume;

    /// <summary>Footsteps taken so far.</summary>
    public int Footsteps { get; private set; }

    /// <summary>Whether the character walks by itself now.</summary>
    public bool Strolling => _idle >= IdleBeforeStroll && Stroll.Length > 0;

    /// <summary>Puts on the next costume.</summary>
    public void NextCostume()
    {
        if (Costumes.Length == 0 || _library is null) return;
        _costume = (_costume + 1) % Costumes.Length;
        _library.SpriteLibraryAsset = Costumes[_costume];
    }

    /// <summary>Animation event of the walk clip.</summary>
    public void Footstep()
    {
        Footsteps++;
        if (_dust is null) return;
        _dust.Transform.Position = Transform.Position;
        _dust.Emit(3);
    }

    protected override void OnCreate()
    {
        _body = GetComponent<Rigidbody2D>();
        _animator = GetComponent<Animator>();
        _library = GetComponent<SpriteLibrary>();
        _renderer = Transform.Find("Body")?.SceneObject.GetComponent<SpriteRenderer>();
        _dust = SceneObject.Find("Dust")?.GetComponent<ParticleSystem>();
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.C)) NextCostume();
        var move = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        if (move.SqrMagnitude > 1e-4f) _idle = 0f;
        else _idle += Time.DeltaTime;
        if (Strolling) move = StrollStep();
        if (move.SqrMagnitude > 1f) move = move.Normalized;

        if (_body is not null) _body.Velocity = move * Speed;
        float amount = move.Magnitude;
        if (_animator is not null)
        {
            _animator.SetBool("isWalking", amount > 0.1f);
            _animator.SetFloat("speed", Math.Max(0.6f, amount * 1.4f));
        }
        if (_renderer is not null && MathF.Abs(move.x) > 0.05f) _renderer.FlipX = move.x < 0f;
    }

    private Vector2 StrollStep()
    {
        var here = new Vector2(Transform.Position.x, Transform.Position.y);
        var to = Stroll[_target % Stroll.Length] - here;
        // Pushed against something for a while: give that place up.
        _stuck = (here - _last).Magnitude < Speed * Time.DeltaTime * 0.2f ? _stuck + Time.DeltaTime : 0f;
        _last = here;
        if (to.Magnitude < 0.2f || _stuck > 1f)
        {
            _stuck = 0f;
            _target++;
            if (_target % 3 == 0) NextCostume();
            return Vector2.Zero;
        }
        return to.Normalized;
    }
}
