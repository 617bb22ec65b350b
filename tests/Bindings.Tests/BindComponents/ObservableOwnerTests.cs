/*
 * Checks how BaseObservableOwner ties its bindings to the life of a component: enabling sets them
 * up, disabling or destroying undoes them, and rebinding does both. The nested Owner overrides
 * SetupBindings to journal each bind and unbind, so a test can compare the full sequence.
 * MakeOwner configures an owner while its object is inactive, because activation already runs the
 * setup. The last test covers AutoForceNotifyFields, which finds observable fields and makes them
 * push their current value.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.BindComponents;

public sealed class ObservableOwnerTests : EngineTest
{
    public class Owner : BaseObservableOwner
    {
        public readonly List<string> Journal = new();
        /// <summary>
        /// Index at which setup throws: 2 lets bindings 0 and 1 be made first, and -1 matches no
        /// index.
        /// </summary>
        public int FailAfter = -1;
        public int Bindings = 2;
        /// <summary>
        /// Counts the setup runs, so names tell the sets apart: "g2b0" is the first binding of the
        /// second run.
        /// </summary>
        private int _generation;

        public BindContext? Context => _bindContext;

        protected override void SetupBindings()
        {
            _generation++;
            for (int i = 0; i < Bindings; i++)
            {
                if (i == FailAfter) throw new InvalidOperationException("setup failed");
                // Declared inside the loop so that each disposer captures its own name.
                string name = $"g{_generation}b{i}";
                Journal.Add("bind " + name);
                _bindContext!.Add(new Disposer(() => Journal.Add("unbind " + name)));
            }
        }

        public int PushAll() => AutoForceNotifyFields();
    }

    /// <summary>
    /// The object must be inactive before the component is added; otherwise setup would run with
    /// the default settings before configure is applied.
    /// </summary>
    private static Owner MakeOwner(Action<Owner>? configure = null)
    {
        var obj = new SceneObject("owner");
        obj.SetActive(false);
        var owner = obj.AddComponent<Owner>();
        configure?.Invoke(owner);
        obj.SetActive(true);
        return owner;
    }

    [Fact]
    public void Enable_binds_disable_unbinds_and_a_second_enable_binds_afresh()
    {
        var owner = MakeOwner();
        owner.Enabled = false;
        // The context is dropped on disable, not merely emptied.
        Assert.Null(owner.Context);
        owner.Enabled = true;
        Assert.Equal(
            ["bind g1b0", "bind g1b1", "unbind g1b0", "unbind g1b1", "bind g2b0", "bind g2b1"], owner.Journal);
    }

    [Fact]
    public void Rebinding_directly_undoes_the_current_set_first()
    {
        var owner = MakeOwner(o => o.Bindings = 1);
        owner.RebindObservables();
        Assert.Equal(["bind g1b0", "unbind g1b0", "bind g2b0"], owner.Journal);
    }

    [Fact]
    public void A_failing_setup_is_logged_and_its_earlier_bindings_are_undone_on_disable()
    {
        // Starts before the owner is made, because the setup fails during activation inside
        // MakeOwner.
        using var log = Log.Capture();
        var owner = MakeOwner(o =>
        {
            o.Bindings = 3;
            o.FailAfter = 2;
        });
        Assert.True(log.Contains(LogLevel.Exception, "setup failed"));

        // Destroying the enabled owner has to undo the two bindings made before the failure.
        EngineObject.DestroyImmediate(owner.SceneObject);
        Assert.Equal(["bind g1b0", "bind g1b1", "unbind g1b0", "unbind g1b1"], owner.Journal);
    }

    [Fact]
    public void An_owner_disabled_before_its_first_enable_does_nothing()
    {
        var obj = new SceneObject("owner");
        obj.SetActive(false);
        var owner = obj.AddComponent<Owner>();
        owner.Enabled = false;
        // Activating the object does not enable a component that was switched off, so neither
        // setup nor undo may happen.
        obj.SetActive(true);
        EngineObject.DestroyImmediate(obj);
        Assert.Empty(owner.Journal);
    }

    public class OwnerBase : Owner
    {
        /// <summary>
        /// A private field of a base class is not returned by reflection over the derived type, so
        /// this cell is not counted.
        /// </summary>
        private Observable<int> _hiddenInBase = new(1);
        public int HiddenValue => _hiddenInBase.Value;
    }

    public sealed class CellOwner : OwnerBase
    {
        public Observable<int> Score = new(3);
        private Observable<string> _title = new("t");
        public Observable<bool>? Missing;
        /// <summary>
        /// Declared as object, so it is counted only if the search looks at the value and not at
        /// the declared field type.
        /// </summary>
        public object BoxedCell = new Observable<float>(1f);
        public Observable<int> Failing = new(9);
        public int NotACell = 5;
        public string Title => _title.Value;
    }

    [Fact]
    public void Force_notifying_fields_counts_the_cells_that_pushed_without_failing()
    {
        var obj = new SceneObject("owner");
        obj.SetActive(false);
        var owner = obj.AddComponent<CellOwner>();
        owner.Bindings = 0;
        obj.SetActive(true);
        var pushed = new List<int>();
        owner.Score.OnChanged += pushed.Add;
        // The subscriber's exception must not escape PushAll, and the cell is left out of the
        // count.
        owner.Failing.OnChanged += _ => throw new InvalidOperationException();

        // Score, _title and BoxedCell push; Missing is absent, Failing fails, the base's private cell is not seen.
        Assert.Equal(3, owner.PushAll());
        // Subscribers receive the current value 3 although nothing changed it.
        Assert.Equal([3], pushed);
    }
}
