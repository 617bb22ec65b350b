using EchoEngine;

public partial class GoldController
{
    // Where coins gather, their "x{0}" labels would pile into one unreadable smear. After the coins have moved, each
    // label that would overlap one already kept is left out for this frame: the largest values are kept first, so a
    // cluster reads as its biggest coin.
    private LabelSlot[] _labelSlots = new LabelSlot[64];
    private Bounds[] _keptLabels = new Bounds[64];
    private int _createdViews;

    // A glyph's advance against the line height, as the text's own size estimate takes it.
    private const float LabelGlyphWidth = 0.6f;
    private const float LabelRoom = 0.15f;

    private static readonly Comparison<LabelSlot> LargestFirst = static (a, b) =>
        a.Value != b.Value ? b.Value.CompareTo(a.Value) : a.Order.CompareTo(b.Order);

    private struct LabelSlot
    {
        public int Value;
        public int Order;
        public GoldView View;
    }

    protected override void OnLateUpdate() => SpaceOutValueLabels();

    /// <summary>Shows each coin's value label unless it would overlap a label of a larger (or earlier) coin.</summary>
    public void SpaceOutValueLabels()
    {
        int count = 0;
        count = CollectLabels(groundGolds, count);
        count = CollectLabels(animatingGolds, count);
        if (count == 0) return;
        // A span sort with a cached comparison makes no garbage; an IComparer would wrap itself every call.
        _labelSlots.AsSpan(0, count).Sort(LargestFirst);

        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var view = _labelSlots[i].View;
            var box = LabelBox(view.valueText!, _labelSlots[i].Value);
            bool clear = true;
            for (int k = 0; k < kept && clear; k++) clear = !Overlaps(box, _keptLabels[k]);
            view.ShowValueText(clear);
            if (clear) _keptLabels[kept++] = box;
            _labelSlots[i].View = null!;
        }
    }

    // Grows with the pool, which allocates anyway, so the per-frame pass never has to.
    private void MakeLabelRoom(int views)
    {
        if (_labelSlots.Length >= views) return;
        int size = Math.Max(views, _labelSlots.Length * 2);
        Array.Resize(ref _labelSlots, size);
        Array.Resize(ref _keptLabels, size);
    }

    private int CollectLabels(List<GoldRuntime> golds, int count)
    {
        foreach (var gold in golds)
        {
            if (gold.view is not { } view || view.valueText is not { } label || !label.IsAlive()) continue;
            if (!label.HasContent)
            {
                view.ShowValueText(true);
                continue;
            }
            if (count == _labelSlots.Length) MakeLabelRoom(count + 1);
            _labelSlots[count] = new LabelSlot { Value = gold.value, Order = count, View = view };
            count++;
        }
        return count;
    }

    // The label's box from its value's digits, as "x{0}" reads: reading the text itself would format it here, on
    // frames that never draw it.
    private static Bounds LabelBox(WorldText label, int value)
    {
        int characters = 1 + (value < 10 ? 1 : value < 100 ? 2 : value < 1000 ? 3 : value < 10000 ? 4 : 1 + (int)MathF.Log10(value));
        var scale = label.Transform.LossyScale;
        float height = label.FontSize * MathF.Abs(scale.y);
        float width = characters * label.FontSize * LabelGlyphWidth * MathF.Abs(scale.x);
        // A little room around each, for the outline and the shadow drawn beyond the glyphs.
        float room = height * LabelRoom;
        return new Bounds
        {
            center = label.Transform.Position, extents = new Vector3(width * 0.5f + room, height * 0.5f + room, 0f),
        };
    }

    private static bool Overlaps(in Bounds a, in Bounds b)
    {
        Vector3 aMin = a.Min, aMax = a.Max, bMin = b.Min, bMax = b.Max;
        return aMin.x < bMax.x && bMin.x < aMax.x && aMin.y < bMax.y && bMin.y < aMax.y;
    }
}
