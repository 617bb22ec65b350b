/*
 * Turns a frame's keys and typed characters into edits of a text field's string, caret and
 * selection, and writes the visible part into its label. ProcessKeys dispatches to the editing and
 * movement methods. They share _text, _focus (the moving end of the selection) and _anchor (its
 * fixed end); equal indices mean nothing is selected. User edits change _text directly and finish
 * through Changed, while SetText filters a whole new string first. UpdateLabel also maintains
 * _drawStart, the index in _text of the first character shown, which line movement adds to turn
 * label positions back into text positions.
 */
using System.Text;

namespace EchoEngine;

public sealed partial class InputField
{
    private const float RepeatDelay = 0.5f;
    /// <summary>
    /// Smallest gap between repeats. Pressed gives at most one repeat per call, so a low frame rate
    /// repeats more slowly.
    /// </summary>
    private const float RepeatInterval = 1f / 30f;

    private static readonly KeyCode[] RepeatingKeys =
    [
        KeyCode.Backspace, KeyCode.Delete, KeyCode.ArrowLeft, KeyCode.ArrowRight, KeyCode.ArrowUp, KeyCode.ArrowDown,
    ];

    /// <summary>
    /// The latest key to go down owns the repeat, so only one held key repeats at a time.
    /// </summary>
    private KeyCode _repeatKey;
    private float _nextRepeat;

    /// <summary>
    /// Null counts as empty. Text that is unchanged after filtering still refreshes the label but
    /// raises no event; otherwise both selection ends are clamped, since the new text may be
    /// shorter.
    /// </summary>
    private void SetText(string? value, bool notify)
    {
        var filtered = Filter(value ?? "");
        if (string.Equals(filtered, _text, StringComparison.Ordinal))
        {
            UpdateLabel();
            return;
        }
        _text = filtered;
        _anchor = ClampIndex(_anchor);
        _focus = ClampIndex(_focus);
        UpdateLabel();
        if (notify) _onValueChanged.Invoke(_text);
    }

    // Text set from code passes the same rules as typing, character by character.
    private string Filter(string value)
    {
        // Without a limit, a validated content type or line breaks to drop, the string can be
        // returned as it is.
        bool plain = _contentType == InputContentType.Standard || _contentType == InputContentType.Password;
        if (plain && _characterLimit == 0 && (_lineType != InputLineType.SingleLine || value.IndexOf('\n') < 0))
            return value;
        var builder = new StringBuilder(value.Length);
        for (int i = 0; i < value.Length; i++)
        {
            if (_characterLimit > 0 && builder.Length >= _characterLimit) break;
            char c = value[i];
            if (c is '\n' or '\r' && _lineType == InputLineType.SingleLine) continue;
            // Each character is judged against the text accepted so far, as if typed at its end.
            // The validator may return a different character to store, or '\0' to reject it.
            char accepted = CharacterValidation.Validate(_contentType, builder.ToString(), builder.Length, c);
            if (accepted != '\0') builder.Append(accepted);
        }
        return builder.ToString();
    }

    private void ProcessKeys()
    {
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (ctrl)
        {
            if (Input.GetKeyDown(KeyCode.A)) SelectAll();
            if (Input.GetKeyDown(KeyCode.C)) Copy();
            if (Input.GetKeyDown(KeyCode.X)) Cut();
            if (Input.GetKeyDown(KeyCode.V)) Paste();
        }
        // Escape puts back _originalText while raising the change event, then gives up focus.
        // Returning here drops the rest of the frame's input.
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            SetText(_originalText, true);
            EventSystem.Current?.SetSelectedObject(null);
            DeactivateInputField();
            return;
        }
        // Kept so that a '\b' in this frame's InputString does not delete a second time; returnKey
        // does the same for line breaks.
        bool backspaceKey = Pressed(KeyCode.Backspace);
        bool returnKey = Input.GetKeyDown(KeyCode.Return);
        if (backspaceKey) Backspace();
        if (Pressed(KeyCode.Delete)) ForwardDelete();
        if (Pressed(KeyCode.ArrowLeft)) MoveHorizontally(-1, shift, ctrl);
        if (Pressed(KeyCode.ArrowRight)) MoveHorizontally(1, shift, ctrl);
        if (Pressed(KeyCode.ArrowUp)) MoveVertically(-1, shift);
        if (Pressed(KeyCode.ArrowDown)) MoveVertically(1, shift);
        if (Input.GetKeyDown(KeyCode.Home)) MoveTo(ctrl || !MultiLine ? 0 : LineStart(_focus), shift);
        if (Input.GetKeyDown(KeyCode.End)) MoveTo(ctrl || !MultiLine ? _text.Length : LineEnd(_focus), shift);
        if (returnKey && Return()) return;

        var typed = Input.InputString;
        // Insert and Backspace run change listeners, which may end the focus, so _focused is
        // tested before every character.
        for (int i = 0; i < typed.Length && _focused; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                // Sources that report Backspace both as a key and as a character are handled once.
                if (!backspaceKey) Backspace();
            }
            else if (c is '\n' or '\r')
            {
                if (!returnKey && Return()) return;
            }
            else if (!ctrl && !char.IsControl(c))
            {
                // Characters arriving while Ctrl is held belong to shortcuts and are not typed.
                Insert(c);
            }
        }
    }

    // A key that went down this frame, or is held past the repeat delay.
    private bool Pressed(KeyCode key)
    {
        // With a press at 10.0 the result is true at once, false until 10.5, then true about every
        // 0.033 while the key stays down. Unscaled time keeps this independent of the game's time
        // scale.
        float now = Time.UnscaledTimeSinceStart;
        if (Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _nextRepeat = now + RepeatDelay;
            return true;
        }
        // Another key has taken over the repeat, so this one stays silent until pressed again.
        if (_repeatKey != key) return false;
        if (!Input.GetKey(key))
        {
            _repeatKey = KeyCode.None;
            return false;
        }
        if (now < _nextRepeat) return false;
        _nextRepeat = now + RepeatInterval;
        return true;
    }

    /// <summary>Return: a new line in a multi-line field, else submit. True when the field lost focus.</summary>
    private bool Return()
    {
        if (_lineType == InputLineType.MultiLineNewline)
        {
            Insert('\n');
            return false;
        }
        _onSubmit.Invoke(_text);
        EventSystem.Current?.SetSelectedObject(null);
        DeactivateInputField();
        return true;
    }

    /// <summary>
    /// The selection is removed before the limit is tested, so typing over it works in a full
    /// field: with limit 5 and two of five characters selected, the length is 3 and the new one
    /// fits.
    /// </summary>
    private void Insert(char c)
    {
        if (_readOnly) return;
        DeleteSelection();
        if (_characterLimit > 0 && _text.Length >= _characterLimit) return;
        if (c == '\n' && _lineType == InputLineType.SingleLine) return;
        char accepted = CharacterValidation.Validate(_contentType, _text, _focus, c);
        if (accepted == '\0') return;
        _text = _text.Insert(_focus, accepted.ToString());
        _anchor = ++_focus;
        Changed();
    }

    /// <summary>
    /// Inserts character by character so each is validated against the text including those before
    /// it, but raises one change for the whole string. Dropping '\r' turns a "\r\n" pair into a
    /// single line break.
    /// </summary>
    private void InsertText(string value)
    {
        if (_readOnly || value.Length == 0) return;
        bool deleted = DeleteSelection();
        int before = _text.Length;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (_characterLimit > 0 && _text.Length >= _characterLimit) break;
            if (c == '\r' || (c == '\n' && _lineType == InputLineType.SingleLine)) continue;
            char accepted = CharacterValidation.Validate(_contentType, _text, _focus, c);
            if (accepted == '\0') continue;
            _text = _text.Insert(_focus, accepted.ToString());
            _anchor = ++_focus;
        }
        // The earlier length was taken after the deletion, so it reveals only insertions; the
        // deleted flag covers a selection removed with nothing accepted in its place.
        if (deleted || _text.Length != before) Changed();
    }

    /// <summary>
    /// Returns whether anything was removed. It neither checks _readOnly nor raises the change, so
    /// callers must do both.
    /// </summary>
    private bool DeleteSelection()
    {
        if (_anchor == _focus) return false;
        int start = Math.Min(_anchor, _focus), end = Math.Max(_anchor, _focus);
        _text = _text.Remove(start, end - start);
        _anchor = _focus = start;
        return true;
    }

    private void Backspace()
    {
        if (_readOnly) return;
        if (DeleteSelection())
        {
            Changed();
            return;
        }
        if (_focus == 0) return;
        // A surrogate pair is removed whole, as half of one is not a valid character: with the
        // caret at 3 after 'a' and a pair, two units go and the caret lands on 1.
        int remove = _focus >= 2 && char.IsSurrogatePair(_text[_focus - 2], _text[_focus - 1]) ? 2 : 1;
        _text = _text.Remove(_focus - remove, remove);
        _anchor = _focus -= remove;
        Changed();
    }

    private void ForwardDelete()
    {
        if (_readOnly) return;
        if (DeleteSelection())
        {
            Changed();
            return;
        }
        if (_focus >= _text.Length) return;
        int remove = _focus + 1 < _text.Length && char.IsSurrogatePair(_text[_focus], _text[_focus + 1]) ? 2 : 1;
        // The caret stays put, because the text after it moves up to it.
        _text = _text.Remove(_focus, remove);
        Changed();
    }

    private void Copy()
    {
        if (IsHidden) return;
        var selected = SelectedText;
        if (selected.Length > 0) Clipboard.Text = selected;
    }

    /// <summary>
    /// Tests IsHidden itself because Copy returns silently for hidden text, and the selection would
    /// then be deleted without reaching the clipboard.
    /// </summary>
    private void Cut()
    {
        if (IsHidden || _readOnly) return;
        Copy();
        if (DeleteSelection()) Changed();
    }

    private void Paste() => InsertText(Clipboard.Text);

    private void MoveHorizontally(int direction, bool extend, bool byWord)
    {
        int target;
        // A plain arrow key first collapses the selection to its edge, even with Ctrl: for a
        // selection from 2 to 5, left goes to 2 and right to 5.
        if (!extend && _anchor != _focus)
            target = direction < 0 ? Math.Min(_anchor, _focus) : Math.Max(_anchor, _focus);
        else if (byWord)
            target = direction < 0 ? WordStartBefore(_focus) : WordEndAfter(_focus);
        else
            target = ClampIndex(_focus + direction);
        MoveTo(target, extend);
    }

    private void MoveVertically(int direction, bool extend)
    {
        if (!MultiLine || _textComponent is null)
        {
            MoveTo(direction < 0 ? 0 : _text.Length, extend);
            return;
        }
        // The geometry works on the label's text, hence the conversion by ShownIndex and
        // _drawStart. A negative result means there is no line in that direction, and the caret
        // goes to the start or end of the text.
        int shown = TextCaretGeometry.IndexOnAdjacentLine(_textComponent, ShownIndex(_focus), direction);
        MoveTo(shown < 0 ? (direction < 0 ? 0 : _text.Length) : shown + _drawStart, extend);
    }

    /// <summary>
    /// Leaving _anchor where it is extends the selection; moving it along clears it.
    /// </summary>
    private void MoveTo(int index, bool extend)
    {
        _focus = ClampIndex(index);
        if (!extend) _anchor = _focus;
        CaretMoved();
    }

    // Home and End go to the ends of the shown line, which soft wrapping may make part of a longer one.
    private int LineStart(int index)
    {
        if (_textComponent is not null)
            return TextCaretGeometry.ShownLineOf(_textComponent, ShownIndex(index)).Start + _drawStart;
        // Without a label there is no wrapping to follow, so only line breaks in the text count.
        TextCaretGeometry.LineOf(_text, index, out int start);
        return start;
    }

    private int LineEnd(int index)
    {
        if (_textComponent is not null)
            return TextCaretGeometry.ShownLineOf(_textComponent, ShownIndex(index)).End + _drawStart;
        return TextCaretGeometry.EndOfLine(_text, index);
    }

    /// <summary>
    /// Selects the run around <paramref name="index"/> of word characters, of spaces or of other signs, whichever
    /// the character after the index is (the one before at a line's end).
    /// </summary>
    private void SelectWordAt(int index)
    {
        int i = ClampIndex(index);
        // At a line's end the character before is used: in "ab\ncd", index 2 probes 'b' and
        // selects 0 to 2. On an empty line there is none, and only the caret moves.
        int probe = i < _text.Length && _text[i] != '\n' ? i : i - 1;
        if (probe < 0 || _text[probe] == '\n')
        {
            MoveTo(i, false);
            return;
        }
        int kind = KindOf(_text[probe]);
        int start = probe, end = probe + 1;
        while (start > 0 && KindOf(_text[start - 1]) == kind) start--;
        while (end < _text.Length && KindOf(_text[end]) == kind) end++;
        _anchor = start;
        _focus = end;
        CaretMoved();
    }

    // 0: part of a word, 1: space, 2: line break (never joins a run), 3: another sign.
    private static int KindOf(char c)
    {
        // Surrogates count as word characters so a run never splits a pair, and the apostrophe
        // keeps "don't" whole.
        if (char.IsLetterOrDigit(c) || c == '_' || c == '\'' || char.IsSurrogate(c)) return 0;
        if (c == '\n') return 2;
        return char.IsWhiteSpace(c) ? 1 : 3;
    }

    /// <summary>
    /// Skips signs and spaces, then letters and digits: in "foo, bar", index 5 goes to 0. Unlike
    /// KindOf, underscores and apostrophes separate words here.
    /// </summary>
    private int WordStartBefore(int index)
    {
        int i = ClampIndex(index);
        while (i > 0 && !char.IsLetterOrDigit(_text[i - 1])) i--;
        while (i > 0 && char.IsLetterOrDigit(_text[i - 1])) i--;
        return i;
    }

    /// <summary>
    /// Mirrors WordStartBefore: in "foo, bar", index 3 passes the comma and space and stops at 8.
    /// </summary>
    private int WordEndAfter(int index)
    {
        int i = ClampIndex(index);
        while (i < _text.Length && !char.IsLetterOrDigit(_text[i])) i++;
        while (i < _text.Length && char.IsLetterOrDigit(_text[i])) i++;
        return i;
    }

    private bool IsHidden => _contentType is InputContentType.Password or InputContentType.Pin;

    /// <summary>
    /// The caret is handled before the event, so listeners run after both text and caret are up to
    /// date.
    /// </summary>
    private void Changed()
    {
        CaretMoved();
        _onValueChanged.Invoke(_text);
    }

    /// <summary>Shows the text (or asterisks) in the label, scrolled so the caret stays in view; redraws the caret.</summary>
    private void UpdateLabel()
    {
        if (_placeholder.IsAlive()) _placeholder!.Enabled = _text.Length == 0;
        if (_textComponent is null || _textComponent.IsDestroyed) return;
        // One asterisk per character keeps label and text indices aligned.
        var shown = IsHidden ? new string(_asteriskChar, _text.Length) : _text;
        if (MultiLine || !_focused)
        {
            _drawStart = 0;
            _textComponent.Text = FitFromStart(shown);
        }
        else
        {
            _textComponent.Text = ScrollToCaret(shown);
        }
        if (_caret.IsAlive()) _caret!.SetVerticesDirty();
    }

    // Unfocused single lines show their beginning; multi-line text shows whole.
    private string FitFromStart(string shown)
    {
        if (MultiLine || _textComponent is null) return shown;
        float width = _textComponent.RectTransform.Rect.width;
        int end = shown.Length;
        while (end > 0 && Width(shown, 0, end) > width) end--;
        return end == shown.Length ? shown : shown.Substring(0, end);
    }

    /// <summary>
    /// Picks the part of a too wide line that holds the caret, moving _drawStart as little as
    /// needed. If five equal characters fit, "abcdefgh" with the caret at 8 shows "defgh" from 3;
    /// moving the caret to 2 then shows "cdefg" from 2.
    /// </summary>
    private string ScrollToCaret(string shown)
    {
        float width = _textComponent!.RectTransform.Rect.width;
        if (Width(shown, 0, shown.Length) <= width)
        {
            _drawStart = 0;
            return shown;
        }
        int caret = Math.Clamp(_focus, 0, shown.Length);
        if (caret < _drawStart) _drawStart = caret;
        _drawStart = Math.Min(_drawStart, shown.Length);
        while (_drawStart < caret && Width(shown, _drawStart, caret) > width) _drawStart++;
        // Fills the room right of the caret first, then pulls _drawStart back, so that deleting at
        // the end of the text does not leave a gap.
        int end = caret;
        while (end < shown.Length && Width(shown, _drawStart, end + 1) <= width) end++;
        while (_drawStart > 0 && Width(shown, _drawStart - 1, end) <= width) _drawStart--;
        return shown.Substring(_drawStart, end - _drawStart);
    }

    /// <summary>
    /// Measures from start up to but not including end, in the label's own font, size and boldness,
    /// so the result is comparable with its rect width.
    /// </summary>
    private float Width(string text, int start, int end) =>
        _textComponent!.Font.MeasureWidth(text.AsSpan(start, end - start), _textComponent.FontSize,
            _textComponent.FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic);
}
