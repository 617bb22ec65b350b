/*
 * Draws a debug overlay and measures the frame rate behind it. OnUpdate counts frames even while
 * the overlay is hidden, so a figure is ready when F1 shows it. OnDebugGui then draws the last
 * figure, the selected object and the list jumps, which write straight to the list's scroll
 * position. Both references may be null, in which case the buttons do nothing and no status
 * appears.
 */
using System.Globalization;
using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>The sample's debug overlay (F1): frame rate, the selected object and jumps through the list.</summary>
public sealed class UiSampleDebugPanel : Behaviour, IDebugGui
{
    [SerializeField] private ScrollRect? _list;
    [SerializeField] private UiSampleStatus? _status;
    private bool _shown;
    private float _fps;
    private float _elapsed;
    private int _frames;
    private string _fpsText = "FPS: -";
    private string _jumpText = "500";

    /// <summary>The list the jump buttons move.</summary>
    public ScrollRect? List
    {
        get => _list;
        set => _list = value;
    }

    /// <summary>The status line.</summary>
    public UiSampleStatus? Status
    {
        get => _status;
        set => _status = value;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.F1)) _shown = !_shown;
        _frames++;
        // Unscaled time keeps the figure right when the game's time scale changes or is zero.
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < 1f) return;
        // An average over at least one second: 61 frames in 1.02 s show as "FPS: 60".
        _fps = _frames / _elapsed;
        _frames = 0;
        _elapsed = 0f;
        _fpsText = string.Create(CultureInfo.InvariantCulture, $"FPS: {_fps:F0}");
    }

    /// <inheritdoc />
    public void OnDebugGui()
    {
        if (!_shown) return;
        DebugGui.BeginArea(new Rect(10f, 10f, 260f, 200f), DebugGui.BoxStyle);
        DebugGui.Label(_fpsText);
        DebugGui.Label("Selected: " + (EventSystem.Current?.CurrentSelectedObject?.Name ?? "none"));
        DebugGui.BeginHorizontal();
        if (DebugGui.Button("Top") && _list is not null) _list.VerticalNormalizedPosition = 1f;
        if (DebugGui.Button("Middle") && _list is not null) _list.VerticalNormalizedPosition = 0.5f;
        if (DebugGui.Button("Bottom") && _list is not null) _list.VerticalNormalizedPosition = 0f;
        DebugGui.EndHorizontal();
        DebugGui.BeginHorizontal();
        DebugGui.Label("Row:");
        _jumpText = DebugGui.TextField(_jumpText, 4);
        if (DebugGui.Button("Go")) JumpToRow();
        DebugGui.EndHorizontal();
        DebugGui.EndArea();
    }

    private void JumpToRow()
    {
        // Text that is empty or not a whole number is ignored without a message.
        if (_list is null || !int.TryParse(_jumpText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int row))
            return;
        row = Math.Clamp(row, 1, UiSampleScene.RowCount);
        // The scroll position runs from 1 at the top to 0 at the bottom, so row 1 gives 1 and the
        // last row gives 0. The clamp above keeps the result in that range.
        _list.VerticalNormalizedPosition = 1f - (row - 1f) / (UiSampleScene.RowCount - 1f);
        _status?.Show("Jumped to row " + row + ".");
    }
}
