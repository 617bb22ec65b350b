namespace EchoZoo.Services;

/// <summary>One call a stand-in received, as written to "events.jsonl".</summary>
/// <param name="Time">UTC time of the call.</param>
/// <param name="Service">The stand-in ("analytics", "attribution", "consent", ...).</param>
/// <param name="Call">The call ("log_event", "set_user_property", ...).</param>
/// <param name="Parameters">The call's parameters, in the order given.</param>
public sealed record ServiceEvent(DateTime Time, string Service, string Call,
    IReadOnlyList<KeyValuePair<string, object?>> Parameters)
{
    /// <summary>The value of the parameter <paramref name="name"/>, or null.</summary>
    public object? this[string name]
    {
        get
        {
            foreach (var pair in Parameters)
                if (pair.Key == name) return pair.Value;
            return null;
        }
    }

    /// <summary>Whether the call has a parameter named <paramref name="name"/>.</summary>
    public bool Has(string name)
    {
        foreach (var pair in Parameters)
            if (pair.Key == name) return true;
        return false;
    }
}
