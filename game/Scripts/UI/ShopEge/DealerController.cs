/*
 * Switches the dealer's picture by what happens during one visit to the shop. Enabling the object
 * starts a new visit with a count of zero, EggSlot reports each purchase through RegisterPurchase,
 * and OnPlayerLeaveShop reads the count to pick the parting mood.
 */
using EchoEngine;

/// <summary>The egg dealer: pleased with every purchase, cross when the player leaves without one.</summary>
public class DealerController : Behaviour
{
    public Image? dealerImage;
    public Sprite? normalSprite;
    public Sprite? happySprite;
    public Sprite? angrySprite;
    public int itemsBoughtThisVisit;

    protected override void OnEnable() => ResetDealer();

    public void ResetDealer()
    {
        itemsBoughtThisVisit = 0;
        Show(normalSprite);
    }

    public void RegisterPurchase()
    {
        itemsBoughtThisVisit++;
        Show(happySprite);
        Transform.TweenPunchScale(Vector3.One * 0.1f, 0.2f, 10, 1f);
    }

    public void OnPlayerLeaveShop()
    {
        // One purchase is enough for a happy goodbye, with no tilt animation.
        if (itemsBoughtThisVisit > 0)
        {
            Show(happySprite);
            return;
        }
        Show(angrySprite);
        Transform.TweenPunchRotation(new Vector3(0f, 0f, 15f), 0.5f, 10, 1f);
    }

    private void Show(Sprite? sprite)
    {
        // A missing sprite leaves the previous face in place and does not blank the picture.
        if (dealerImage.IsAlive() && sprite.IsAlive()) dealerImage!.Sprite = sprite;
    }
}
