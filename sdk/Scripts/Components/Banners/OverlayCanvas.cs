using EchoEngine;

/// <summary>Puts the SDK's overlay canvas above the game's and fits its scaler to the device.</summary>
public sealed class OverlayCanvas : Behaviour
{
    protected override void OnStart()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null) return;
        canvas.SortingOrder = DataSdkManager.IaaSettings.OverlayCanvasOrder;
        if (GetComponent<CanvasScaler>() is { } scaler)
            scaler.MatchWidthOrHeight = SdkScreenUtils.IsTablet == SdkScreenUtils.IsPortrait ? 1f : 0f;
    }
}
