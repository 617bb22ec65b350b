/*
 * Draws the list sample's control panel and turns its buttons into calls on the controller's
 * actions and the adapter's jumps. The typed texts and the chosen viewport position live in
 * fields, because each draw passes them in and stores what comes back. Text is filtered as it is
 * typed but parsed only by the code that uses it, so empty input is handled there.
 */
using System.Globalization;
using EchoEngine;

namespace Vessom.Bindings.Example;

public partial class ExampleListController : IDebugGui
{
    private string _jumpIndexStr = "0";
    private string _jumpDurationStr = "0.5";
    private int _viewportPosIndex;
    /// <summary>
    /// The order must match ViewportPosToJumpPosition, which maps 1 to centre, 2 to bottom and the
    /// rest to top.
    /// </summary>
    private readonly string[] _viewportPosOptions = { "Top", "Center", "Bottom" };
    private string _insertIndexStr = "";
    private string _removeIndexStr = "";

    /// <summary>
    /// Bypasses NumberOnly, so the texts may be unparsable: a bad index is then refused with a
    /// warning and a bad duration becomes the default.
    /// </summary>
    internal void SetJumpInputs(string index, string duration, int viewportPos)
    {
        _jumpIndexStr = index;
        _jumpDurationStr = duration;
        _viewportPosIndex = viewportPos;
    }

    /// <inheritdoc />
    public void OnDebugGui()
    {
        var culture = CultureInfo.InvariantCulture;
        DebugGui.BeginArea(new Rect(10f, 10f, 420f, 500f), DebugGui.BoxStyle);
        DebugGui.Label(string.Format(culture, "Mode: {0}   Total items: {1}", Mode, Count));
        if (Adapter is not null)
        {
            DebugGui.Label(string.Format(culture, "Active views: {0}", Adapter.ActiveCount));
            DebugGui.Label(string.Format(culture, "Pool inactive: {0}", Adapter.PoolInactiveCount));
        }
        // Stays 0 until OnUpdate has gathered a full second of unscaled time, then changes about
        // once a second.
        DebugGui.Label(string.Format(culture, "FPS: {0:F0}", _fps));

        DebugGui.Label("Data Mode");
        DebugGui.BeginHorizontal();
        // The second test limits SetMode to a real change; without it the selected toggle would
        // set the adapter's source again on each draw.
        if (DebugGui.Toggle(Mode == DataMode.Observable, "Observable", DebugGui.ButtonStyle) && Mode != DataMode.Observable)
            SetMode(DataMode.Observable);
        if (DebugGui.Toggle(Mode == DataMode.PlainList, "PlainList", DebugGui.ButtonStyle) && Mode != DataMode.PlainList)
            SetMode(DataMode.PlainList);
        DebugGui.EndHorizontal();

        DebugGui.Label("Modify Data");
        DebugGui.BeginHorizontal();
        if (DebugGui.Button("Add Item End")) AddItemEnd();
        if (DebugGui.Button("Remove Last")) RemoveLast();
        DebugGui.EndHorizontal();
        DebugGui.BeginHorizontal();
        DebugGui.Label("Insert idx:");
        // The filter drops a minus sign, so "-5" becomes "5"; an index past the end is clamped on
        // insert but refused on remove.
        _insertIndexStr = NumberOnly(DebugGui.TextField(_insertIndexStr, 6), false);
        if (DebugGui.Button("Insert")) TryInsertAt(_insertIndexStr);
        // The remove controls follow on a line of their own: one line is wider than the overlay.
        DebugGui.EndHorizontal();
        DebugGui.BeginHorizontal();
        DebugGui.Label(" Remove idx:");
        _removeIndexStr = NumberOnly(DebugGui.TextField(_removeIndexStr, 6), false);
        if (DebugGui.Button("Remove At")) TryRemoveAt(_removeIndexStr);
        DebugGui.EndHorizontal();

        DebugGui.Label("Jump To Demo", DebugGui.BoxStyle);
        DebugGui.BeginHorizontal();
        DebugGui.Label("Index:");
        _jumpIndexStr = NumberOnly(DebugGui.TextField(_jumpIndexStr, 6), false);
        DebugGui.Label("Duration(s):");
        _jumpDurationStr = NumberOnly(DebugGui.TextField(_jumpDurationStr, 6), true);
        DebugGui.EndHorizontal();
        DebugGui.BeginHorizontal();
        DebugGui.Label("Viewport Pos:");
        // Only a toggle that reports true assigns the index, so clicking the selected one leaves
        // the choice as it is.
        for (int i = 0; i < _viewportPosOptions.Length; i++)
            if (DebugGui.Toggle(_viewportPosIndex == i, _viewportPosOptions[i], DebugGui.ButtonStyle)) _viewportPosIndex = i;
        DebugGui.EndHorizontal();
        DebugGui.BeginHorizontal();
        if (DebugGui.Button("Jump To Index")) TryJumpToInput();
        var position = ViewportPosToJumpPosition(_viewportPosIndex);
        // Empty text or a lone "." gives JumpDurationDefault, while "0" is kept as a duration of
        // zero.
        float duration = ParseDurationOrDefault(_jumpDurationStr);
        if (DebugGui.Button("Jump To Start")) Adapter?.JumpToStart(duration, JumpEase, position);
        // Four jump buttons are wider than the overlay: two per line.
        DebugGui.EndHorizontal();
        DebugGui.BeginHorizontal();
        if (DebugGui.Button("Jump To Middle")) Adapter?.JumpToMiddle(duration, JumpEase, position);
        if (DebugGui.Button("Jump To End")) Adapter?.JumpToEnd(duration, JumpEase, position);
        DebugGui.EndHorizontal();

        DebugGui.Label("Other");
        if (DebugGui.Button("Clear & refill small sample")) ClearAndRefillSample();
        DebugGui.EndArea();
    }

    /// <summary>The typed text with everything but digits (and one decimal point, when allowed) left out.</summary>
    internal static string NumberOnly(string text, bool allowPoint)
    {
        // The first pass only checks, so text that is already clean is returned as is, without
        // building a new string.
        bool clean = true;
        bool point = false;
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c)) continue;
            if (allowPoint && c == '.' && !point)
            {
                point = true;
                continue;
            }
            clean = false;
            break;
        }
        if (clean) return text;
        var kept = new System.Text.StringBuilder(text.Length);
        // The first pass may have set this already; without the reset "1.2.3" would lose both
        // points and give "123" instead of "1.23".
        point = false;
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c)) kept.Append(c);
            else if (allowPoint && c == '.' && !point)
            {
                kept.Append(c);
                point = true;
            }
        }
        return kept.ToString();
    }
}
