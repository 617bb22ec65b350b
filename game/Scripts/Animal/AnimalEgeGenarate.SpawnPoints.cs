/*
 * Chooses the spawn point for a timed egg and holds recently used points back for a while. The
 * choice collects the live, unoccupied points with their squared distance to the nearest egg,
 * draws at random among the distant ones, and relaxes the cooldown or distance rule when nothing
 * passes. The scratch lists are fields refilled on each call, and the two candidate lists run in
 * parallel. SpawnEgg sets the cooldown of the point it used, then ticks them all.
 */
using EchoEngine;

public sealed partial class AnimalEgeGenarate
{
    /// <summary>
    /// Squared, so an egg closer than 0.01 units to a point occupies it.
    /// </summary>
    private const float OccupiedDistanceSqr = 0.0001f;

    private bool InCooldown(int index) => _spawnPointCooldownDict.TryGetValue(index, out int left) && left > 0;

    private bool IsOccupied(Vector3 point)
    {
        foreach (var egg in _aliveEggs)
            if (egg.IsAlive() && egg.SceneObject.ActiveInHierarchy &&
                (egg.Transform.Position - point).SqrMagnitude < OccupiedDistanceSqr)
                return true;
        return false;
    }

    private float NearestEggDistanceSqr(Vector3 point)
    {
        float best = float.MaxValue;
        foreach (var egg in _aliveEggs)
            if (egg.IsAlive() && egg.SceneObject.ActiveInHierarchy)
                best = Math.Min(best, (egg.Transform.Position - point).SqrMagnitude);
        return best;
    }

    /// <summary>
    /// A free spawn point, preferring points far from the live eggs (at least the minimum distance, and within the
    /// top share of the best distance) and points not used by the last spawn. Allocates nothing.
    /// </summary>
    public bool GetRandomAvailableSpawnPoint(out int index)
    {
        float minSqr = _minSpawnDistance * _minSpawnDistance;
        _availableSpawnPointIndices.Clear();
        _candidateSpawnIndices.Clear();
        _candidateNearestDistSqr.Clear();
        index = -1;
        if (spawnPoint is null || spawnPoint.Length == 0) return false;
        CleanupAliveEggs();
        int alive = _aliveEggs.Count;

        for (int i = 0; i < spawnPoint.Length; i++)
        {
            var point = spawnPoint[i];
            if (!point.IsAlive()) continue;
            var at = point!.Position;
            if (IsOccupied(at)) continue;
            _candidateSpawnIndices.Add(i);
            _candidateNearestDistSqr.Add(NearestEggDistanceSqr(at));
        }
        if (_candidateSpawnIndices.Count == 0) return false;

        if (alive == 0)
        {
            // With no live eggs distance says nothing, so the draw is among rested points, or
            // among all candidates when each is cooling down.
            foreach (int i in _candidateSpawnIndices)
                if (!InCooldown(i)) _availableSpawnPointIndices.Add(i);
            if (_availableSpawnPointIndices.Count == 0) _availableSpawnPointIndices.AddRange(_candidateSpawnIndices);
            index = _availableSpawnPointIndices[Random.Range(0, _availableSpawnPointIndices.Count)];
            return true;
        }

        bool free = false, far = false;
        float best = -1f;
        for (int c = 0; c < _candidateSpawnIndices.Count; c++)
        {
            if (InCooldown(_candidateSpawnIndices[c])) continue;
            free = true;
            float d = _candidateNearestDistSqr[c];
            if (d >= minSqr) far = true;
            if (d > best) best = d;
        }
        // Each candidate is cooling down, so the cooldown is ignored and all of them are measured.
        if (!free)
            for (int c = 0; c < _candidateNearestDistSqr.Count; c++)
            {
                float d = _candidateNearestDistSqr[c];
                if (d >= minSqr) far = true;
                if (d > best) best = d;
            }
        if (best < 0f) return false;

        // The share applies to squared distances: a best of 400 (20 units) gives 340 at 0.85,
        // about 18.4 units.
        float threshold = best * _topDistancePercent;
        // With a minimum of 8 units, a best of 70 gives 59.5, which is raised to 64; if no point
        // reaches the minimum, the threshold stays as it is.
        if (far && threshold < minSqr) threshold = minSqr;
        for (int c = 0; c < _candidateSpawnIndices.Count; c++)
        {
            int i = _candidateSpawnIndices[c];
            float d = _candidateNearestDistSqr[c];
            if (free && InCooldown(i)) continue;
            if (d < threshold || far && d < minSqr) continue;
            _availableSpawnPointIndices.Add(i);
        }
        if (_availableSpawnPointIndices.Count > 0)
        {
            index = _availableSpawnPointIndices[Random.Range(0, _availableSpawnPointIndices.Count)];
            return true;
        }

        // Reached when nothing passes the threshold, as with a share above 1; the farthest point
        // is taken instead.
        index = Farthest(onlyOutOfCooldown: free);
        if (index < 0) index = Farthest(onlyOutOfCooldown: false);
        return index >= 0;
    }

    /// <summary>
    /// Returns a spawn point index, not a position in the candidate list, or -1 for none; on a tie
    /// the earlier candidate wins.
    /// </summary>
    private int Farthest(bool onlyOutOfCooldown)
    {
        int found = -1;
        float best = float.NegativeInfinity;
        for (int c = 0; c < _candidateSpawnIndices.Count; c++)
        {
            if (onlyOutOfCooldown && InCooldown(_candidateSpawnIndices[c])) continue;
            if (_candidateNearestDistSqr[c] > best)
            {
                best = _candidateNearestDistSqr[c];
                found = _candidateSpawnIndices[c];
            }
        }
        return found;
    }

    /// <summary>After each timed spawn: every used point counts one spawn down; below 2 it is free again.</summary>
    private void TickSpawnPointCooldown()
    {
        // The keys are copied first so that the dictionary is not changed while it is enumerated.
        _spawnPointCooldownKeysBuffer.Clear();
        _spawnPointCooldownRemoveBuffer.Clear();
        foreach (int key in _spawnPointCooldownDict.Keys) _spawnPointCooldownKeysBuffer.Add(key);
        foreach (int key in _spawnPointCooldownKeysBuffer)
        {
            // SpawnEgg ticks right after setting the delay, so a delay of 2 drops to 1 at once,
            // holds the point back for the next timed spawn and is removed by that spawn's tick; a
            // delay of 1 holds nothing back.
            int left = _spawnPointCooldownDict[key];
            if (left < 2) _spawnPointCooldownRemoveBuffer.Add(key);
            else _spawnPointCooldownDict[key] = left - 1;
        }
        foreach (int key in _spawnPointCooldownRemoveBuffer) _spawnPointCooldownDict.Remove(key);
    }
}
