/*
 * Holds the one animal that a camp can call on at this place. An entering animal that passes the
 * checks is stored and told it is in a camp, and the place's sprite is hidden; the same animal's
 * exit undoes this. Camp reads the occupant through GetCurrentAnimalPrefab when its song reaches
 * the spot.
 */
using EchoEngine;

/// <summary>One of a camp's five places for an animal. The first animal that overlaps it takes it until it leaves.</summary>
public class Spot : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    public SceneObject? _inCircleGO;
    public AnimalPrefab? _currentAnimalPrefab;
    public SpriteRenderer? _spriteRenderer;
    public SpriteRenderer? _inCircleSpriteRenderer;

    protected override void OnCreate()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _inCircleSpriteRenderer = _inCircleGO.IsAlive() ? _inCircleGO!.GetComponent<SpriteRenderer>() : null;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // A destroyed occupant does not hold the place, so the next animal can take it without an
        // exit.
        if (_currentAnimalPrefab.IsAlive()) return;
        var animal = Area_DeepCave.AnimalOf(other);
        if (animal?.Animal is null) return;
        if (_spriteRenderer.IsAlive()) _spriteRenderer!.Enabled = false;
        if (_inCircleSpriteRenderer.IsAlive()) _inCircleSpriteRenderer!.Enabled = false;
        animal.SetIsInCamp(true);
        _currentAnimalPrefab = animal;
        if (_inCircleGO.IsAlive()) _inCircleGO!.SetActive(true);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!_currentAnimalPrefab.IsAlive()) return;
        var animal = Area_DeepCave.AnimalOf(other);
        if (animal?.Animal is null || _currentAnimalPrefab!.Animal is null) return;
        // Another animal may cross an occupied spot: with 10001 settled, the exit of 10002 must
        // not free the place.
        if (animal.Animal.AnimalData.ID != _currentAnimalPrefab.Animal.AnimalData.ID) return;
        animal.SetIsInCamp(false);
        _currentAnimalPrefab = null;
        if (_spriteRenderer.IsAlive()) _spriteRenderer!.Enabled = true;
        if (_inCircleGO.IsAlive()) _inCircleGO!.SetActive(false);
    }

    public AnimalPrefab? GetCurrentAnimalPrefab() => _currentAnimalPrefab.IsAlive() ? _currentAnimalPrefab : null;
}
