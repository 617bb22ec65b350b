using EchoEngine;

public sealed partial class UIManager
{
    /// <summary>Seconds the magnet button stays disabled after a free use.</summary>
    public const float MagnetCooldown = 1.5f;

    /// <summary>Uses given per rewarded advert.</summary>
    public const int MagnetUsesPerAdvert = 3;

    /// <summary>
    /// The magnet: a free use pulls every coin on the ground to the player; with no free uses left a rewarded
    /// advert gives three more.
    /// </summary>
    public void Magetic()
    {
        if (_mageticBtn is not null) _mageticBtn.Interactable = false;
        if (GameData.NumMagicCollectCoin <= 0)
        {
            GameAds.Current.ShowRewarded("magic_add", (status, earned) =>
            {
                if (_mageticBtn.IsAlive()) _mageticBtn!.Interactable = true;
                if (status == GameAdStatus.ShowOk && earned)
                {
                    GameData.NumMagicCollectCoin += MagnetUsesPerAdvert;
                    RefreshMagicButton();
                }
                else GlobalManager.ShowNotiRewardAdFailed(status);
            });
            return;
        }
        GameData.NumMagicCollectCoin -= 1;
        CollectAllCoinsToPlayer();
        RefreshMagicButton();
        Tweens.DelayedCall(MagnetCooldown, EnableMagicButton).SetTarget(this);
    }

    private void EnableMagicButton()
    {
        if (_mageticBtn.IsAlive()) _mageticBtn!.Interactable = true;
    }

    /// <summary>Raised after the magnet's free uses changed, for its label.</summary>
    public event Action<int>? OnMagicUsesChanged;

    private void RefreshMagicButton() => OnMagicUsesChanged?.Invoke(GameData.NumMagicCollectCoin);
}
