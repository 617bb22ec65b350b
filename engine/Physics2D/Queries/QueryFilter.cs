namespace EchoEngine;

/// <summary>The filter every query runs on: a layer mask and whether triggers count.</summary>
internal readonly struct QueryFilter
{
    public QueryFilter(int layerMask, bool hitTriggers)
    {
        LayerMask = layerMask;
        HitTriggers = hitTriggers;
    }

    public int LayerMask { get; }
    public bool HitTriggers { get; }

    public bool Accepts(Collider2D c) =>
        c.Participates && (HitTriggers || !c.IsTrigger) && (LayerMask & (1 << c.LayerIndex)) != 0;
}
