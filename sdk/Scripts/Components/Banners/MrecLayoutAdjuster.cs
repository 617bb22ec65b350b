using EchoEngine;

/// <summary>Moves one anchor of a content box when banners are switched off remotely, giving it their room.</summary>
public sealed class MrecLayoutAdjuster : Behaviour
{
    private Vector2 _anchorMinOrg, _anchorMaxOrg;

    public RectTransform? BoxContent { get; set; }
    public float MinAnchorLeftBottom { get; set; } = -1f;
    public float MinAnchorRightTop { get; set; } = 0.9f;

    protected override void OnCreate()
    {
        if (BoxContent is null) return;
        _anchorMinOrg = BoxContent.AnchorMin;
        _anchorMaxOrg = BoxContent.AnchorMax;
    }

    protected override void OnEnable()
    {
        if (BoxContent is null) return;
        BoxContent.AnchorMin = _anchorMinOrg;
        BoxContent.AnchorMax = _anchorMaxOrg;
        if (!DataSdkManager.IsRemoveBanner) return;
        bool portrait = SdkScreenUtils.IsPortrait;
        if (MinAnchorLeftBottom >= 0f)
            BoxContent.AnchorMin = portrait ? new Vector2(_anchorMinOrg.x, MinAnchorLeftBottom) : new Vector2(MinAnchorLeftBottom, _anchorMinOrg.y);
        else
            BoxContent.AnchorMax = portrait ? new Vector2(_anchorMaxOrg.x, MinAnchorRightTop) : new Vector2(MinAnchorRightTop, _anchorMaxOrg.y);
    }
}
