/*
 * Each coin is a GoldRuntime record paired with a pooled GoldView, and its state decides what
 * moves it. SpawnGold starts coins in Burst, which turns to Fall at the top of the rise and to
 * Ground on landing; the ground-spawn calls place coins in Ground directly. PayAndCollect credits
 * the wallet and then switches a coin to Collect, so a flight that ends early costs the player
 * nothing. A record sits in animatingGolds while OnUpdate steps it and in groundGolds while it
 * lies still. ReturnGoldToPool touches neither list, so code that ends a coin must also take it
 * out of its list.
 */
using EchoEngine;

/// <summary>
/// Owns every gold coin of the game: bursts them out of a source, lets them fly up, fall and settle, keeps at most
/// <see cref="maxGroundCoinPerSource"/> coins of one source on the ground by merging further value into the coins
/// already there, and flies collected coins to their collector. Coin objects come from a pool that survives scene
/// loads with the controller; only flying coins are stepped each frame.
/// </summary>
public partial class GoldController : PersistentSingleton<GoldController>
{
    public GoldView? goldPrefab;
    public int preloadCount = 40;
    /// <summary>
    /// Caps what Preload makes in one call and sets the least capacity reserved for the coin lists.
    /// </summary>
    public int maxTotalGoldObject = 300;
    public Transform? poolRoot;
    public Transform? activeRoot;
    /// <summary>
    /// Must not exceed maxBurstCoinCount, because Math.Clamp throws when its lower bound is above
    /// its upper one. The maximum must also be at least 1, since the burst divides the gold by the
    /// coin count.
    /// </summary>
    public int minBurstCoinCount = 4;
    public int maxBurstCoinCount = 8;
    /// <summary>
    /// Stays at this value until UpdateCoinPerSource runs, which sets it to 15 or more.
    /// </summary>
    public int maxGroundCoinPerSource = 6;
    public float burstRadiusMin = 0.45f;
    public float burstRadiusMax = 1.5f;
    public float burstDuration = 0.22f;
    public float fallDuration = 0.4f;
    public float arcHeightMin = 0.45f;
    public float arcHeightMax = 0.95f;
    public float groundRadiusMin = 0.35f;
    public float groundRadiusMax = 1.1f;
    public bool sortByY = true;
    public int sortingBaseOrder;
    public int sortingYMultiplier = 100;
    public bool debugLog;

    private readonly Queue<GoldView> pool = new(256);
    private readonly List<GoldRuntime> animatingGolds = new(256);
    private readonly List<GoldRuntime> groundGolds = new(256);
    /// <summary>
    /// Finished records wait here apart from their views, so a record may be paired with a
    /// different view on its next use.
    /// </summary>
    private readonly Stack<GoldRuntime> _freeRecords = new(256);
    /// <summary>
    /// Shared by both merge methods. Each fills it and hands it to ShareOver, which empties it, so
    /// its content means nothing between calls.
    /// </summary>
    private readonly List<GoldRuntime> _scratch = new(256);
    /// <summary>
    /// The current frame's step, set at the top of OnUpdate; BurstStep reads it and so belongs
    /// inside that loop.
    /// </summary>
    private float dt;

    public int ActiveGoldCount => animatingGolds.Count + groundGolds.Count;

    public int TotalGoldObjectCount => pool.Count + ActiveGoldCount;

    /// <summary>Every coin on the ground, in ground order; read-only view for the player and the tests.</summary>
    public IReadOnlyList<GoldRuntime> GroundGolds => groundGolds;

    /// <summary>Every coin in the air or flying to a collector.</summary>
    public IReadOnlyList<GoldRuntime> AnimatingGolds => animatingGolds;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A controller that is not the singleton instance stops here, so it builds no roots and
        // preloads no coins.
        if (Instance != this) return;
        if (!poolRoot.IsAlive()) poolRoot = Child("[GoldPool]");
        if (!activeRoot.IsAlive()) activeRoot = Child("[GoldActive]");
        Preload();
    }

    private Transform Child(string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(Transform, false);
        return obj.Transform;
    }

    /// <summary>Fills the pool with the configured number of idle coins (never above the total bound).</summary>
    public void Preload()
    {
        int n = Math.Clamp(preloadCount, 0, Math.Max(0, maxTotalGoldObject));
        for (int i = 0; i < n; i++)
        {
            var view = CreateNewGoldView();
            // Without a live prefab every further attempt would fail too, so the loop ends, and
            // the lists below are still sized.
            if (view is null) break;
            ReturnViewToPool(view);
        }
        // Every coin made can be in the air or on the ground at once: the lists that hold them are sized for
        // that here, so they never grow during play.
        int coins = Math.Max(TotalGoldObjectCount, maxTotalGoldObject);
        animatingGolds.EnsureCapacity(coins);
        groundGolds.EnsureCapacity(coins);
        _freeRecords.EnsureCapacity(coins);
        _scratch.EnsureCapacity(coins);
    }

    // ---- public calls ----

    /// <summary>Bursts <paramref name="goldValue"/> gold out of <paramref name="source"/> as 4 to 8 coins sharing it.</summary>
    public void SpawnGold(Transform? source, Vector3 centerPos, int goldValue)
    {
        if (goldValue <= 0 || !source.IsAlive()) return;
        // The value is clamped into the coin count, so small sums still burst as the minimum
        // number of coins. With the defaults, 2 gold gives 4 coins, 6 gives 6 and 50 gives 8.
        int count = Math.Clamp(goldValue, minBurstCoinCount, maxBurstCoinCount);
        SpawnBurstInternal(source!, centerPos, count, goldValue);
    }

    /// <summary>Starts the flight of one coin to <paramref name="target"/>; the caller pays for it.</summary>
    public void Collect(GoldRuntime? gold, Transform? target, float collectDuration)
    {
        if (gold is null || !gold.active || !gold.view.IsAlive() || !target.IsAlive()) return;
        // A ground coin must change lists, because only animatingGolds is stepped. A coin still in
        // Burst or Fall is already there and just changes state.
        if (gold.state == GoldState.Ground && groundGolds.Remove(gold)) animatingGolds.Add(gold);
        gold.collectTarget = target;
        gold.timer = 0f;
        gold.state = GoldState.Collect;
        gold.startPos = gold.currentPos;
        // CollectStep runs its progress at 1.5 times the timer over this duration, so the flight
        // lasts at most 4 / 1.5, about 2.67 times collectDuration. A tap's 0.22 becomes 0.88 here
        // and lands after about 0.59 s.
        gold.duration = collectDuration * 4f;
        var aim = target!.Position + Vector3.Up;
        float dx = aim.x - gold.startPos.x, dy = aim.y - gold.startPos.y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        // For a collect flight midPos holds a direction, not a position: the unit vector at right
        // angles to the line from coin to aim, along which CollectStep bends the path. A line from
        // (0,0) to (3,4) gives (-0.8, 0.6). A coin already at its aim gets zero, which avoids
        // dividing by zero and flies without a bend.
        gold.midPos = length <= 0.00001f ? Vector3.Zero : new Vector3(-dy / length, dx / length, 0f);
        // With its collider off, a coin in flight can't be touched again, and so can't be paid for
        // twice that way.
        gold.view!.SetCollider(false);
    }

    /// <summary>The magnet: pays every coin at once and flies it to <paramref name="target"/>.</summary>
    public void CollectAllTo(Transform? target)
    {
        if (!target.IsAlive()) return;
        var at = target!.Position;
        // Runs backwards because Collect removes the coin from groundGolds during the loop.
        for (int i = groundGolds.Count - 1; i >= 0; i--)
        {
            if (i >= groundGolds.Count) continue;
            var gold = groundGolds[i];
            if (!gold.active || !gold.view.IsAlive()) continue;
            PayAndCollect(gold, target, MagnetDuration(gold, at));
        }
        // The coins moved over by the first loop are now in this list in state Collect. The state
        // test skips them, along with coins that were already flying, so each is paid once.
        for (int i = animatingGolds.Count - 1; i >= 0; i--)
        {
            var gold = animatingGolds[i];
            if (!gold.active || !gold.view.IsAlive() || gold.state == GoldState.Collect) continue;
            PayAndCollect(gold, target, MagnetDuration(gold, at));
        }
    }

    /// <summary>
    /// The one way a coin is collected, whoever takes it (the keeper walking into it, a tap on it, the magnet):
    /// its value goes into the wallet at once, then the coin system (where there is one) flies it to
    /// <paramref name="target"/>.
    /// </summary>
    public static void PayAndCollect(GoldRuntime gold, Transform target, float duration)
    {
        // Pays on every call without looking at the coin's state, so callers must leave out coins
        // already in Collect.
        Wallet.Instance.AddGold(gold.value);
        Instance?.Collect(gold, target, duration);
    }

    // 0.5 s for a coin at the target, down to 0.25 s at 4 units or more.
    private static float MagnetDuration(GoldRuntime gold, Vector3 at) =>
        0.5f - 0.25f * Math.Min(0.25f * Vector3.Distance(gold.currentPos, at), 1f);

    /// <summary>The magnet button: every coin to the player (to the wallet's corner while there is none).</summary>
    public void CollectCoinPlayer()
    {
        var target = CoinTarget.Current;
        if (target is not null) CollectAllTo(target);
    }

    /// <summary>Places <paramref name="countPerSource"/> coins of <paramref name="valuePerCoin"/> on the ground
    /// around each source (offline gold, a friend's world); value beyond a source's cap is merged.</summary>
    public void SpawnGroundGoldForSources(List<Transform>? sources, int countPerSource, int valuePerCoin)
    {
        if (sources is null) return;
        foreach (var source in sources)
        {
            if (!source.IsAlive()) continue;
            SpawnGroundGoldAroundSingleSource(source, source.Position, countPerSource, valuePerCoin);
        }
    }

    public void SpawnGroundGoldDirect(Transform? source, Vector3 centerPos, int count, int valuePerCoin) =>
        SpawnGroundGoldAroundSingleSource(source, centerPos, count, valuePerCoin);

    private void SpawnGroundGoldAroundSingleSource(Transform? source, Vector3 center, int count, int valuePerCoin)
    {
        if (valuePerCoin <= 0 || count <= 0 || !source.IsAlive()) return;
        // A source may already hold more than the cap, if the cap was lowered since; the outer Max
        // then leaves no free places.
        int free = Math.Max(0, maxGroundCoinPerSource - GetGroundGoldCountBySource(source));
        int placed = Math.Min(count, free);
        // With a cap of 6, 4 coins lying there and 10 asked for at 5 each, 2 are placed and the
        // other 8 leave 40 to merge. The product is taken as long because a large count times a
        // large value can pass the int range.
        long rest = (long)(count - placed) * valuePerCoin;
        for (int i = 0; i < placed; i++) SpawnSingleGroundGold(RandomGroundPos(center), source!, valuePerCoin);
        if (rest > 0) MergeValueEvenlyToGroundGolds(source!, (int)Math.Min(rest, int.MaxValue));
    }

    /// <summary>The per-source ground cap: max(15, 200 / collected animals).</summary>
    public void UpdateCoinPerSource() =>
        maxGroundCoinPerSource = Math.Max(15, 200 / Math.Max(1, AnimalManager.Instance.NumAnimalsCollected()));

    /// <summary>Ends every coin at once.</summary>
    public void RemoveAllCoin()
    {
        for (int i = animatingGolds.Count - 1; i >= 0; i--) ReturnGoldToPool(animatingGolds[i]);
        for (int i = groundGolds.Count - 1; i >= 0; i--) ReturnGoldToPool(groundGolds[i]);
        // The loops above only recycle views and records. Left in the lists, those records would
        // be handed out again and appear twice.
        animatingGolds.Clear();
        groundGolds.Clear();
    }

    public void ClearAllGold() => RemoveAllCoin();

    public int GetGroundGoldCount() => groundGolds.Count;

    public int GetGroundGoldCountBySource(Transform? source)
    {
        if (source is null) return 0;
        int count = 0;
        // Sources are matched by reference, so two sources at the same place still count
        // separately.
        foreach (var gold in groundGolds)
            if (gold.active && ReferenceEquals(gold.source, source)) count++;
        return count;
    }

    public List<GoldRuntime> GetGroundGoldsBySource(Transform? source)
    {
        // A new list on each call, which the caller may keep; the merges use the reused scratch
        // list instead.
        var found = new List<GoldRuntime>();
        CollectSourceGround(source, found);
        return found;
    }

    private void CollectSourceGround(Transform? source, List<GoldRuntime> into)
    {
        into.Clear();
        if (source is null) return;
        foreach (var gold in groundGolds)
            if (gold.active && ReferenceEquals(gold.source, source)) into.Add(gold);
    }

    // ---- easing ----

    public static float EaseOutBack(float t)
    {
        // Runs from 0 at t = 0 to 1 at t = 1, passing its goal on the way with a peak of about 1.1
        // near t = 0.58.
        float u = t - 1f;
        return 1f + 2.70158f * u * u * u + 1.70158f * u * u;
    }

    /// <summary>
    /// EaseOutBack mirrored: it first dips to about -0.1 near t = 0.42, then climbs to 1 at t = 1.
    /// </summary>
    public static float EaseInBack(float t) => 2.70158f * t * t * t - 1.70158f * t * t;

    /// <summary>
    /// Takes degrees counter-clockwise from the right: 0 gives (1, 0) and 90 gives (0, 1).
    /// </summary>
    public static Vector2 AngleToDir(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    // ---- pool ----

    private GoldView? CreateNewGoldView()
    {
        if (!goldPrefab.IsAlive()) return null;
        var view = EngineObject.Instantiate(goldPrefab!, poolRoot);
        view.SetActiveView(false);
        view.SetCollider(false);
        // Counts views made, not views in use, so the label arrays can take every view at once and
        // needn't grow in the late-update pass.
        _createdViews++;
        MakeLabelRoom(_createdViews);
        return view;
    }

    /// <summary>
    /// Gives an active view with its collider off and a blank label; the caller binds a record and
    /// sets the position, visual scale and value. Null means that no idle view was left and none
    /// could be made.
    /// </summary>
    private GoldView? GetFromPool()
    {
        GoldView? view = null;
        // An idle view may have been destroyed while it waited, so dead ones are dropped until a
        // live one turns up.
        while (pool.Count > 0 && view is null)
        {
            var idle = pool.Dequeue();
            if (idle.IsAlive()) view = idle;
        }
        view ??= CreateNewGoldView();
        if (view is null) return null;
        var t = view.Transform;
        t.SetParent(activeRoot, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        view.SetActiveView(true);
        view.SetCollider(false);
        view.SetValueText(0);
        return view;
    }

    private void ReturnViewToPool(GoldView view)
    {
        if (!view.IsAlive()) return;
        var t = view.Transform;
        t.SetParent(poolRoot, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        view.SetActiveView(false);
        view.SetCollider(false);
        view.SetValueText(0);
        // Cuts the link to the record, which will soon stand for another coin; a lookup through
        // this view must not reach it.
        view.runtime = null;
        pool.Enqueue(view);
    }

    /// <summary>
    /// Clears the record, so callers that still need its value or source must copy them first. A
    /// destroyed view is not queued again, but its record is still reused.
    /// </summary>
    private void ReturnGoldToPool(GoldRuntime gold)
    {
        gold.active = false;
        if (gold.view is { } view) ReturnViewToPool(view);
        gold.Reset();
        _freeRecords.Push(gold);
    }

    private GoldRuntime NewRecord()
    {
        // A reused record was cleared by Reset, except for BendSign, which is chosen once below
        // and kept for the record's life.
        if (_freeRecords.Count > 0) return _freeRecords.Pop();
        var record = new GoldRuntime();
        // Each record bends to the side its identity hash picks, so one coin always curves the same way.
        record.BendSign = (System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(record) & 1) == 1 ? -1f : 1f;
        return record;
    }

    // ---- bursts and ground coins ----

    private void SpawnBurstInternal(Transform source, Vector3 center, int count, int totalValue)
    {
        // The first coins carry the remainder, one each, so the values add up to the total
        // exactly. 23 over 8 coins gives seven of 3 and one of 2; 2 over 4 coins gives 1, 1, 0, 0.
        int share = totalValue / count, remainder = totalValue % count;
        for (int i = 0; i < count; i++)
        {
            var view = GetFromPool();
            if (view is null)
            {
                // Sums the shares not handed out yet. For 23 over 8 coins stopping at i = 3, this
                // is 2 * 5 + 4 = 14, and the three coins already made carry 9.
                int left = share * (count - i) + Math.Max(0, remainder - i);
                MergeValueToSourceGroundGolds(source, left);
                return;
            }
            float angle = Random.Range(0f, 360f);
            float radius = Random.Range(burstRadiusMin, burstRadiusMax);
            float drop = Random.Range(-0.35f, 0f);
            var gold = NewRecord();
            gold.view = view;
            gold.state = GoldState.Burst;
            gold.active = true;
            gold.startPos = gold.currentPos = center;
            // The landing point is fixed now, before the burst moves the coin, so wherever the
            // rise carries it, the fall still ends here and at the centre's depth.
            gold.endPos = new Vector3(center.x + MathF.Cos(angle) * radius, center.y + drop, center.z);
            gold.midPos = Vector3.Zero;
            gold.collectTarget = null;
            gold.timer = 0f;
            gold.duration = burstDuration;
            gold.arcHeight = Random.Range(arcHeightMin, arcHeightMax);
            gold.value = i < remainder ? share + 1 : share;
            gold.source = source;
            float speed = Random.Range(4f, 7f);
            float lift = Random.Range(5f, 8f);
            gold.velocity = new Vector3(MathF.Cos(angle) * speed, lift, MathF.Sin(angle) * speed);
            gold.gravity = Random.Range(18f, 28f);
            view.Bind(this, gold);
            view.Transform.Position = center;
            view.Visual.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
            view.SetCollider(false);
            view.SetValueText(gold.value);
            ApplyVisual(gold);
            animatingGolds.Add(gold);
        }
    }

    private Vector3 RandomGroundPos(Vector3 center)
    {
        float a = Random.Range(-3f, 3f);
        float b = Random.Range(-0.5f, 0f);
        return new Vector3(center.x + Random.Range(a, b), center.y + Random.Range(-1f, 0f), center.z);
    }

    private void SpawnSingleGroundGold(Vector3 position, Transform source, int value)
    {
        var view = GetFromPool();
        if (view is null) return;
        var gold = NewRecord();
        gold.view = view;
        gold.state = GoldState.Ground;
        gold.active = true;
        gold.startPos = gold.midPos = gold.endPos = gold.currentPos = position;
        gold.timer = gold.duration = gold.arcHeight = 0f;
        gold.collectTarget = null;
        gold.value = value;
        gold.source = source;
        view.Bind(this, gold);
        view.Transform.Position = position;
        view.Visual.LocalScale = Vector3.One;
        view.SetCollider(true);
        view.SetValueText(value);
        ApplyVisual(gold);
        groundGolds.Add(gold);
    }

    /// <summary>
    /// Used for value that belongs to one source: its ground coins share it, and if there are none
    /// a single new coin carries it all.
    /// </summary>
    private void MergeValueToSourceGroundGolds(Transform? source, int add)
    {
        if (add < 1 || !source.IsAlive()) return;
        CollectSourceGround(source, _scratch);
        if (_scratch.Count == 0)
        {
            SpawnSingleGroundGold(RandomGroundPos(source!.Position), source, add);
            return;
        }
        ShareOver(_scratch, add);
    }

    private void MergeValueEvenlyToGroundGolds(Transform source, int add)
    {
        if (add <= 0 || groundGolds.Count == 0) return;
        CollectSourceGround(source, _scratch);
        // Unlike the other merge, this one makes no new coin: when the source has none on the
        // ground, the value goes to all active ground coins of every source.
        if (_scratch.Count == 0)
            foreach (var gold in groundGolds)
                if (gold.active) _scratch.Add(gold);
        if (_scratch.Count == 0) return;
        ShareOver(_scratch, add);
    }

    private static void ShareOver(List<GoldRuntime> coins, int add)
    {
        // An add of 40 over 6 coins gives a share of 6 and a remainder of 4, so four coins gain 7
        // and two gain 6. The list must not be empty, or this divides by zero.
        int share = add / coins.Count, remainder = add % coins.Count;
        for (int i = 0; i < coins.Count; i++)
        {
            int gain = i < remainder ? share + 1 : share;
            if (gain <= 0) continue;
            var gold = coins[i];
            // Added as long and then capped, so a very full coin stops at int.MaxValue instead of
            // turning negative.
            gold.value = (int)Math.Min((long)gold.value + gain, int.MaxValue);
            if (gold.view is not { } view) continue;
            view.SetValueText(gold.value);
            view.Visual.LocalScale = new Vector3(1.15f, 1.15f, 1.15f);
        }
        coins.Clear();
    }

    // ---- per frame ----

    protected override void OnUpdate()
    {
        dt = Time.DeltaTime;
        // Runs backwards because a step may remove its own coin at index i, and coins that start a
        // flight or burst are appended at the end.
        for (int i = animatingGolds.Count - 1; i >= 0; i--)
        {
            if (i >= animatingGolds.Count) continue;
            var gold = animatingGolds[i];
            if (gold is null || !gold.active || !gold.view.IsAlive())
            {
                animatingGolds.RemoveAt(i);
                if (gold is not null) ReturnGoldToPool(gold);
                continue;
            }
            gold.timer += dt;
            bool alive = gold.state switch
            {
                GoldState.Collect => CollectStep(gold, i),
                GoldState.Fall => FallStep(gold, i),
                GoldState.Burst => BurstStep(gold),
                _ => true,
            };
            // A step that returns false has already dealt with the coin, and its record may be
            // cleared or even in use again, so it isn't touched here.
            if (alive) ApplyVisual(gold);
        }
    }

    private bool BurstStep(GoldRuntime gold)
    {
        var v = gold.velocity;
        v.y -= dt * gold.gravity;
        gold.currentPos += v * dt;
        // The damping is applied once per frame, not scaled by dt, so it takes more speed away at
        // higher frame rates.
        gold.velocity = v * 0.985f;
        float u = gold.duration > 0f ? Math.Clamp(gold.timer / gold.duration, 0f, 1f) : 1f;
        // Grows from 0.3 to 1.25 over the burst duration, swelling to about 1.35 on the way. That
        // duration drives only the scale; the rise itself ends by velocity.
        float scale = 0.3f + 0.95f * EaseOutBack(u);
        gold.view!.Visual.LocalScale = new Vector3(scale, scale, scale);
        // The top of the rise ends the burst. The timer restarts and the current place becomes the
        // start, because FallStep measures both from here.
        if (gold.velocity.y <= 0f)
        {
            gold.timer = 0f;
            gold.state = GoldState.Fall;
            gold.startPos = gold.currentPos;
        }
        return true;
    }

    private bool FallStep(GoldRuntime gold, int index)
    {
        float a = fallDuration > 0f ? Math.Clamp(gold.timer / fallDuration, 0f, 1f) : 1f;
        // Sideways movement slows down while the drop speeds up, which makes the curve of a fall.
        // Halfway through the time, the coin has covered 0.75 of the way across but only 0.25 of
        // the way down.
        float e = Math.Clamp(a * (2f - a), 0f, 1f);
        var s = gold.startPos;
        var end = gold.endPos;
        gold.currentPos = new Vector3(s.x + (end.x - s.x) * e, s.y + (end.y - s.y) * Math.Min(a * a, 1f),
            s.z + (end.z - s.z) * e);
        gold.view!.Visual.LocalScale = Vector3.One;
        if (a < 1f) return true;

        gold.currentPos = gold.endPos;
        animatingGolds.RemoveAt(index);
        // The cap is checked on landing, not at the burst, since other coins of the source may
        // have settled meanwhile.
        if (GetGroundGoldCountBySource(gold.source) >= maxGroundCoinPerSource)
        {
            // Source and value are copied before the record is cleared. Returning the coin first
            // also frees its view, which the merge can use if it has to make a coin.
            var source = gold.source;
            int value = gold.value;
            ReturnGoldToPool(gold);
            MergeValueToSourceGroundGolds(source, value);
            return false;
        }
        gold.state = GoldState.Ground;
        gold.view.SetCollider(true);
        gold.view.SetValueText(gold.value);
        groundGolds.Add(gold);
        // OnUpdate skips ApplyVisual after a false return, and ground coins aren't stepped, so the
        // final place and sorting order are set here.
        ApplyVisual(gold);
        return false;
    }

    private bool CollectStep(GoldRuntime gold, int index)
    {
        // The target may be destroyed in mid-flight. The coin then just ends, since its value was
        // credited before it took off.
        if (!gold.collectTarget.IsAlive())
        {
            animatingGolds.RemoveAt(index);
            ReturnGoldToPool(gold);
            return false;
        }
        // Read again every frame, so the coin follows a moving target, while the bend keeps the
        // direction set at the start.
        var aim = gold.collectTarget!.Position + Vector3.Up;
        float t = gold.duration > 0f ? Math.Clamp(gold.timer * 1.5f / gold.duration, 0f, 1f) : 1f;
        float bend = MathF.Sin(MathF.PI * t) * 2.5f * gold.BendSign;
        var s = gold.startPos;
        // The squared progress makes the coin start slowly and speed up. At t = 0.5 it is a
        // quarter of the way along and 2.5 units to the side; the sine is zero at both ends, so
        // the path begins at startPos and meets the aim.
        gold.currentPos = s + (aim - s) * Math.Min(t * t, 1f) + gold.midPos * bend;
        if (t >= 1f || Vector3.Distance(gold.currentPos, aim) < 0.15f)
        {
            SoundManager.Instance?.PlaySFX(SFXType.SFX_Coin_collect);
            animatingGolds.RemoveAt(index);
            ReturnGoldToPool(gold);
            return false;
        }
        return true;
    }

    private void ApplyVisual(GoldRuntime gold)
    {
        if (gold.view is not { } view) return;
        view.Transform.Position = gold.currentPos;
        // A coin lower on the screen gets a higher order: with a base of 0 and a multiplier of
        // 100, y = 1.5 gives -150 and y = -2 gives 200.
        if (sortByY && view.spriteRenderer is { } renderer)
            renderer.SortingOrder = sortingBaseOrder - Mathf.RoundToInt(gold.currentPos.y * sortingYMultiplier);
    }
}
