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

    protected override void OnEnable() => PopupLayout.MoveContentBox(BoxContent, _anchorMinOrg, _anchorMaxOrg,
        MinAnchorLeftBottom >= 0f, MinAnchorLeftBottom, MinAnchorRightTop);
}
