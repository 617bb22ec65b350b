/*
 * Runs the life of a floating emoji from request to reuse. Spawn makes room, takes a view from the
 * pool or creates one, draws its random motion values and appends a record to the live list.
 * OnUpdate ages the records, asks EmojiMotion for position, scale and alpha, and returns expired
 * views through Recycle. Appending and order-keeping removal leave the live list in age order,
 * which ForceRecycleOldest depends on when it takes index 0.
 */
using EchoEngine;

/// <summary>
/// Owns every floating emoji: a pool of sprite objects under itself and one value record per live emoji, moved
/// each frame by closed-form curves in one of five styles. At most <see cref="EmojiSettings.maxActiveCount"/> live
/// at once; a new one past that replaces the oldest. Survives scene loads with its pool.
/// </summary>
public sealed partial class FloatingEmojiController : PersistentSingleton<FloatingEmojiController>
{
    /// <summary>
    /// The numbers matter: FloatingEmojiAPI.PlayRandom casts 0 to 4 to this type.
    /// </summary>
    public enum EmojiMoveType
    {
        Normal = 0,
        Arc = 1,
        Pop = 2,
        Shake = 3,
        FloatSlow = 4,
    }

    public FloatingEmojiSprite? emojiPrefab;
    public EmojiSettings settings = new();

    private readonly Queue<FloatingEmojiSprite> _pool = new(64);
    private readonly List<ActiveEmojiData> _activeList = new(64);
    private static readonly List<int> _removeCache = new(32);

    public int ActiveCount => _activeList.Count;

    /// <summary>
    /// Counts destroyed views too, until GetItem dequeues and skips them.
    /// </summary>
    public int PooledCount => _pool.Count;

    /// <summary>The live emoji, oldest first.</summary>
    public IReadOnlyList<ActiveEmojiData> Active => _activeList;

    protected override void OnSingletonAwake()
    {
        // Without a prefab nothing is preloaded; one assigned later still works, since GetItem
        // creates views on demand.
        if (emojiPrefab is null) return;
        for (int i = 0; i < settings.preloadCount; i++)
        {
            var item = Create();
            item.SceneObject.SetActive(false);
            _pool.Enqueue(item);
        }
    }

    private FloatingEmojiSprite Create()
    {
        var item = Instantiate(emojiPrefab!, Transform);
        item.SceneObject.SetActive(true);
        return item;
    }

    public void SpawnEmoji(Sprite sprite, Vector3 position) => Spawn(sprite, position, EmojiMoveType.Normal);
    public void SpawnEmoji_Normal(Sprite sprite, Vector3 position) => Spawn(sprite, position, EmojiMoveType.Normal);
    public void SpawnEmoji_Arc(Sprite sprite, Vector3 position) => Spawn(sprite, position, EmojiMoveType.Arc);
    public void SpawnEmoji_Pop(Sprite sprite, Vector3 position) => Spawn(sprite, position, EmojiMoveType.Pop);
    public void SpawnEmoji_Shake(Sprite sprite, Vector3 position) => Spawn(sprite, position, EmojiMoveType.Shake);
    public void SpawnEmoji_FloatSlow(Sprite sprite, Vector3 position) => Spawn(sprite, position, EmojiMoveType.FloatSlow);

    public void Spawn(Sprite? sprite, Vector3 position, EmojiMoveType moveType)
    {
        if (sprite is null || emojiPrefab is null) return;
        // Done before GetItem so that, with an empty pool, the view just freed is reused instead
        // of a new one being created.
        if (_activeList.Count >= settings.maxActiveCount) ForceRecycleOldest();
        var view = GetItem();
        view.SceneObject.SetActive(true);
        view.SetSprite(sprite);

        var s = settings;
        // Draws each value whatever the style; the switch below only scales some of them, and
        // Normal keeps them as drawn.
        float life = Random.Range(s.lifeTimeMin, s.lifeTimeMax);
        float rise = Random.Range(s.moveUpDistanceMin, s.moveUpDistanceMax);
        float side = Random.Range(s.horizontalOffsetMin, s.horizontalOffsetMax);
        float startScale = Random.Range(s.startScaleMin, s.startScaleMax);
        float endScale = Random.Range(s.endScaleMin, s.endScaleMax);
        float sway = Random.Range(s.swayAmplitudeMin, s.swayAmplitudeMax);
        float swayFrequency = Random.Range(s.swayFrequencyMin, s.swayFrequencyMax);
        float phase = Random.Range(0f, MathF.Tau);
        float arc = Random.Range(s.arcHeightMin, s.arcHeightMax);
        float shake = Random.Range(s.shakeAmplitudeMin, s.shakeAmplitudeMax);
        float shakeFrequency = Random.Range(s.shakeFrequencyMin, s.shakeFrequencyMax);
        switch (moveType)
        {
            case EmojiMoveType.Arc:
                rise *= 1.15f;
                break;
            case EmojiMoveType.Pop:
                // With the default ranges a pop starts at a scale of 0.525 to 0.675, ends near 1.0
                // to 1.21 and lasts 0.76 to 1.14 seconds.
                life *= 0.95f;
                startScale *= 0.75f;
                endScale *= 1.05f;
                break;
            case EmojiMoveType.Shake:
                rise *= 0.9f;
                sway *= 0.6f;
                break;
            case EmojiMoveType.FloatSlow:
                swayFrequency *= 0.8f;
                life *= 1.35f;
                rise *= 1.1f;
                sway *= 0.7f;
                break;
        }
        // OnUpdate divides by this, so a zero or negative setting must not get through.
        life = MathF.Max(life, 0.01f);
        // Sets the first pose now, because a reused view still holds its last one until OnUpdate
        // next runs.
        view.SetPosition(position);
        view.SetScale(startScale);
        view.SetAlpha(s.startAlpha);
        _activeList.Add(new ActiveEmojiData
        {
            view = view,
            startPos = position,
            targetPos = position + new Vector3(side, rise, 0f),
            lifeTime = life,
            elapsed = 0f,
            swayAmplitude = sway,
            swayFrequency = swayFrequency,
            startScale = startScale,
            endScale = endScale,
            randomPhase = phase,
            arcHeight = arc,
            shakeAmplitude = shake,
            shakeFrequency = shakeFrequency,
            moveType = moveType,
        });
    }

    /// <summary>
    /// Needs emojiPrefab set, as the pool may be empty. A pooled view comes back inactive, so the
    /// caller activates it.
    /// </summary>
    public FloatingEmojiSprite GetItem()
    {
        while (_pool.Count > 0)
        {
            var pooled = _pool.Dequeue();
            if (pooled.IsAlive()) return pooled;
        }
        return Create();
    }

    /// <summary>
    /// Ignores null or destroyed views. It does not look for duplicates, so hand a view back once;
    /// queued twice, it could serve two emoji at the same time.
    /// </summary>
    public void Recycle(FloatingEmojiSprite? item)
    {
        if (!item.IsAlive()) return;
        item!.SceneObject.SetActive(false);
        _pool.Enqueue(item);
    }

    public void ForceRecycleOldest()
    {
        if (_activeList.Count == 0) return;
        Recycle(_activeList[0].view);
        _activeList.RemoveAt(0);
    }

    protected override void OnUpdate()
    {
        if (_activeList.Count == 0) return;
        _removeCache.Clear();
        float dt = Time.DeltaTime;
        for (int i = 0; i < _activeList.Count; i++)
        {
            // A copy of the struct: the new elapsed time lasts only through the write back at the
            // end of the loop body.
            var data = _activeList[i];
            data.elapsed += dt;
            float t = data.elapsed / data.lifeTime;
            if (t >= 1f)
            {
                Recycle(data.view);
                _removeCache.Add(i);
                continue;
            }
            EmojiMotion.Evaluate(data, t, settings, out var position, out float scale, out float alpha);
            // A destroyed view is skipped, but its record keeps ageing and leaves the list on
            // time.
            if (data.view.IsAlive())
            {
                data.view!.SetPosition(position);
                data.view.SetScale(scale);
                data.view.SetAlpha(alpha);
            }
            _activeList[i] = data;
        }
        // Back to front keeps the remaining indexes valid: with 1 and 3 expired, removing 1 first
        // would shift 3 to 2.
        for (int i = _removeCache.Count - 1; i >= 0; i--) _activeList.RemoveAt(_removeCache[i]);
    }
}
