using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Support;

/// <summary>A list row that remembers what it shows and writes every call to a shared journal.</summary>
public sealed class JournalRow : Behaviour, IRecyclerItem<string>
{
    public static readonly List<string> Journal = new();

    public string? Shown;
    public int ShownIndex = -1;

    public void SetData(string model, int index)
    {
        Shown = model;
        ShownIndex = index;
        Journal.Add($"{model}@{index}");
    }

    public void Clear()
    {
        Journal.Add($"clear {Shown}");
        Shown = null;
        ShownIndex = -1;
    }
}
