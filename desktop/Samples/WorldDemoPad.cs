using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// A trigger pad of the world demo: while something with a body stands on it, it glows in its colour and a ring
/// turns around it; on each arrival it bursts confetti and plays its chime.
/// </summary>
public sealed class WorldDemoPad : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    /// <summary>The colour it glows in.</summary>
    public Color Glow = Color.Yellow;

    /// <summary>Its chime.</summary>
    public AudioClip? Chime;

    private static readonly Color Dim = new(0.55f, 0.6f, 0.55f, 0.85f);

    private SpriteRenderer? _renderer;
    private ParticleSystem? _confetti;
    private AudioSource? _audio;
    private MeshRenderer? _ring;
    private int _inside;
    private float _pop;

    /// <summary>Arrivals so far.</summary>
    public int Arrivals { get; private set; }

    /// <summary>Whether something stands on the pad.</summary>
    public bool Lit => _inside > 0;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.AttachedRigidbody is null) return;
        if (_inside++ > 0) return;
        Arrivals++;
        _pop = 1f;
        // Stop first so a burst still settling does not swallow the new one.
        _confetti?.Stop();
        _confetti?.Play();
        if (_audio is not null && Chime is not null) _audio.PlayOneShot(Chime);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.AttachedRigidbody is null) return;
        _inside = Math.Max(0, _inside - 1);
    }

    protected override void OnCreate()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _confetti = GetComponentInChildren<ParticleSystem>(includeInactive: true);
        _audio = GetComponent<AudioSource>();
        _ring = Transform.Find("Ring")?.SceneObject.GetComponent<MeshRenderer>();
    }

    protected override void OnUpdate()
    {
        _pop = MathF.Max(0f, _pop - Time.DeltaTime * 3f);
        if (_renderer is not null)
        {
            _renderer.Color = Color.Lerp(_renderer.Color, Lit ? Glow : Dim, 1f - MathF.Exp(-Time.DeltaTime * 10f));
            float scale = 1f + 0.25f * _pop;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        if (_ring is not null)
        {
            _ring.Enabled = Lit || _pop > 0f;
            _ring.Color = Glow;
            _ring.Transform.Rotate(new Vector3(0f, 0f, 90f * Time.DeltaTime));
        }
    }
}
