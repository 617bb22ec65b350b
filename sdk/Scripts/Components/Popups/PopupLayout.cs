using System.Collections;
using System.Globalization;
using EchoEngine;

/// <summary>
/// What the SDK's consent popups share: canvas matching, the content box's anchors, the countdown text and the
/// delayed submit button. The MREC layout moves its content box the same way.
/// </summary>
internal static class PopupLayout
{
    public static void MatchCanvas(CanvasScaler? scaler, float phone, float tablet)
    {
        if (scaler is null) return;
        float match = SdkScreenUtils.IsTablet ? tablet : phone;
        if (match >= 0) scaler.MatchWidthOrHeight = match;
    }

    /// <summary>Restores the box's anchors; with banners switched off, moves one edge to make room.</summary>
    public static void MoveContentBox(RectTransform? box, Vector2 anchorMin, Vector2 anchorMax, float leftBottom, float rightTop) =>
        MoveContentBox(box, anchorMin, anchorMax, leftBottom > 0, leftBottom, rightTop);

    /// <summary>
    /// Restores the box's anchors; with banners switched off, moves the left-or-bottom edge to
    /// <paramref name="leftBottom"/> or else the right-or-top edge to <paramref name="rightTop"/>.
    /// </summary>
    public static void MoveContentBox(RectTransform? box, Vector2 anchorMin, Vector2 anchorMax, bool moveLeftBottom,
        float leftBottom, float rightTop)
    {
        if (box is null) return;
        box.AnchorMin = anchorMin;
        box.AnchorMax = anchorMax;
        if (!DataSdkManager.IsRemoveBanner) return;
        bool portrait = SdkScreenUtils.IsPortrait;
        if (moveLeftBottom)
            box.AnchorMin = portrait ? new Vector2(anchorMin.x, leftBottom) : new Vector2(leftBottom, anchorMin.y);
        else
            box.AnchorMax = portrait ? new Vector2(anchorMax.x, rightTop) : new Vector2(rightTop, anchorMax.y);
    }

    /// <summary>The format with {0} = the seconds left, clamped at 0 and rounded up.</summary>
    public static string CountdownText(string format, float secondsLeft)
    {
        int shown = (int)Math.Ceiling(Math.Max(0f, secondsLeft));
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, shown);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// Shows the button after the remote delay (below 0: the set one), or one frame later without one, then calls
    /// <paramref name="shown"/>.
    /// </summary>
    public static IEnumerator ShowAfterDelay(Button? button, string remoteKey, float setDelay, Action? shown = null)
    {
        double delay = RemoteConfigManager.GetDouble(remoteKey, -1);
        if (delay < 0) delay = setDelay;
        if (delay > 0) yield return new WaitForSeconds((float)delay);
        else yield return null;
        button?.SceneObject.SetActive(true);
        shown?.Invoke();
    }
}
