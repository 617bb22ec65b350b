using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Visuals;

/// <summary>A model component with one public cell of each kind the decision table looks at.</summary>
public sealed class MapperSource : Behaviour
{
    public Observable<bool> Flag = new(false);
    public Observable<int> Number = new(42);
    public Observable<float> Amount = new(0.4f);
    public Observable<string> Words = new("hello");
    public Observable<Sprite?> Picture = new();
    public Observable<Color> Tint = new(Color.Red);
    public Observable<int>? Missing;
    public int NotACell = 3;
    public static Observable<int> Shared = new(5);
    private Observable<int> _hidden = new(1);

    public int Hidden => _hidden.Value;
}
