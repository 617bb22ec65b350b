/*
 * Notes whether the player overlaps the camp and, on Space, runs a song as a routine. Harmony
 * wraps the virtual Co_StartHarmony and holds the playing flag until that pattern has ended. The
 * subclasses differ in how they group the spots into Co_VoicePlay calls: all together, one by one,
 * two then three, or shuffled. A pattern must wait for each Co_VoicePlay before starting the next,
 * because the calls share the _singers list.
 */
using System.Collections;
using EchoEngine;

/// <summary>
/// A buyable camp with five spots. Animals set down on its spots stop earning on their own; when the player stands
/// in the camp and presses Space, they sing together in the camp's own pattern and each pays one interval.
/// </summary>
public class Camp : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    public CampType _campType;
    public Spot? _spot_01;
    public Spot? _spot_02;
    public Spot? _spot_03;
    public Spot? _spot_04;
    public Spot? _spot_05;
    public SceneObject? _activeMusicIcon;
    public bool _isHarmonyPlaying;
    public bool _isPlayerInCamp;
    public bool _isShowToast;

    private readonly List<AnimalPrefab> _singers = new(5);

    public CampType CampType => _campType;

    public bool IsHarmonyPlaying => _isHarmonyPlaying;

    public bool IsPlayerInCamp => _isPlayerInCamp;

    /// <summary>
    /// Builds a new array on each read, in spot order; an unset spot stays in it as null and is
    /// skipped when singing.
    /// </summary>
    protected Spot?[] Spots => [_spot_01, _spot_02, _spot_03, _spot_04, _spot_05];

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsPlayer(other)) return;
        _isPlayerInCamp = true;
        if (_activeMusicIcon.IsAlive()) _activeMusicIcon!.SetActive(true);
        // The guide toast comes once per camp object, on the player's first entry.
        if (_isShowToast) return;
        ParkNotice.Toast("CAMPSHOPUI_TOAST_CAMPGUIDE");
        _isShowToast = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!IsPlayer(other)) return;
        _isPlayerInCamp = false;
        if (_activeMusicIcon.IsAlive()) _activeMusicIcon!.SetActive(false);
    }

    private static bool IsPlayer(Collider2D? other) =>
        other is not null && other.IsAlive() && Layers.LayerToName(other.SceneObject.Layer) == ParkSorting.PlayerLayer;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Space) && _isPlayerInCamp) StartHarmony();
    }

    public void StartHarmony()
    {
        // Pressing Space again during a song does nothing, so a running song cannot be stacked for
        // extra income. The song also plays on when the player walks out.
        if (_isHarmonyPlaying) return;
        _isHarmonyPlaying = true;
        StartRoutine(Harmony());
    }

    private IEnumerator Harmony()
    {
        // The pattern's closing pause counts as part of the song, so it also delays the next
        // start.
        yield return StartRoutine(Co_StartHarmony());
        _isHarmonyPlaying = false;
    }

    /// <summary>The camp's pattern; the base waits one frame.</summary>
    protected virtual IEnumerator Co_StartHarmony()
    {
        yield return null;
    }

    /// <summary>The given spots' animals sing and pay together, then the longest voice is waited out.</summary>
    protected IEnumerator Co_VoicePlay(params Spot?[] spots)
    {
        _singers.Clear();
        foreach (var spot in spots)
            if (spot.IsAlive() && spot!.GetCurrentAnimalPrefab() is { } animal) _singers.Add(animal);
        // An empty group ends without a wait, so empty spots add no silence, and speed below never
        // stays at its starting maximum.
        if (_singers.Count == 0) yield break;
        float speed = float.MaxValue;
        // The lowest speed belongs to the longest voice: speeds 1 and 0.5 give a wait of 1 / 0.5 =
        // 2 seconds.
        foreach (var animal in _singers) speed = Math.Min(speed, animal.GetVoiceSpeed());
        foreach (var animal in _singers)
        {
            animal.PlayVoice();
            animal.AddIncome();
        }
        yield return new WaitForSeconds(1f / speed);
    }
}

/// <summary>
/// One group of five, so the song lasts as long as its slowest voice plus the half second.
/// </summary>
public class ForestCamp : Camp
{
    protected override IEnumerator Co_StartHarmony()
    {
        yield return StartRoutine(base.Co_StartHarmony());
        yield return StartRoutine(Co_VoicePlay(_spot_01, _spot_02, _spot_03, _spot_04, _spot_05));
        yield return new WaitForSeconds(0.5f);
    }
}

/// <summary>
/// Spots sing singly from first to fifth: three animals at speed 1 take about 3 seconds plus the
/// pause.
/// </summary>
public class JungleCamp : Camp
{
    protected override IEnumerator Co_StartHarmony()
    {
        yield return StartRoutine(base.Co_StartHarmony());
        foreach (var spot in Spots) yield return StartRoutine(Co_VoicePlay(spot));
        yield return new WaitForSeconds(0.5f);
    }
}

/// <summary>
/// Spots 1 and 2 sing first; the other three start when the slower of that pair is done.
/// </summary>
public class SavannahCamp : Camp
{
    protected override IEnumerator Co_StartHarmony()
    {
        yield return StartRoutine(base.Co_StartHarmony());
        yield return StartRoutine(Co_VoicePlay(_spot_01, _spot_02));
        yield return StartRoutine(Co_VoicePlay(_spot_03, _spot_04, _spot_05));
        yield return new WaitForSeconds(0.5f);
    }
}

/// <summary>
/// Each spot gets one turn, in an order drawn anew for every song.
/// </summary>
public class SnowCamp : Camp
{
    protected override IEnumerator Co_StartHarmony()
    {
        yield return StartRoutine(base.Co_StartHarmony());
        var order = new List<Spot?>(Spots);
        Shuffle(order);
        foreach (var spot in order) yield return StartRoutine(Co_VoicePlay(spot));
        yield return new WaitForSeconds(0.5f);
    }

    /// <summary>An in-place uniform shuffle.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            // Drawn before n drops, so the last open element may also stay where it is, which an
            // even shuffle needs. With five items k is 0 to 4 and swaps with index 4, then the
            // first four go on.
            int k = Random.Range(0, n);
            n--;
            (list[n], list[k]) = (list[k], list[n]);
        }
    }
}
