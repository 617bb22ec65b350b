using EchoEngine;

namespace Vessom.Bindings;

/// <summary>Two cells for binding from the inspector (<see cref="VisualDataBinder"/>); no behaviour of its own.</summary>
public sealed class PlayerObservableExample : Behaviour
{
    /// <summary>Whether the sample panel shows.</summary>
    public Observable<bool> IsPanelVisible = new(true);

    /// <summary>The sample panel's text.</summary>
    public Observable<string> DisplayText = new("Nội dung ban đầu");
}
