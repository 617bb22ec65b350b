/*
 * Checks the rules for undoing bindings: a Disposer runs its action at most once, a
 * CombinedDisposer disposes its parts in order, and a BindContext collects entries until
 * UnbindAll. Most tests let the parts write their names into a shared journal and compare it with
 * the expected order. Failures are the delicate part: a disposer that threw counts as used up,
 * whereas a context that threw keeps its entries for another try.
 */
using Vessom.Bindings;

namespace Bindings.Tests.BindComponents;

public sealed class DisposerTests
{
    /// <summary>
    /// Writes its name before it may throw, so a failing part still shows in the journal. It has no
    /// guard against repeated calls, which makes a second disposal visible.
    /// </summary>
    private sealed class Counting(List<string> journal, string name, bool fail = false) : IDisposable
    {
        public void Dispose()
        {
            journal.Add(name);
            if (fail) throw new InvalidOperationException(name);
        }
    }

    [Fact]
    public void Disposer_runs_its_action_once_even_when_it_fails()
    {
        int runs = 0;
        var ok = new Disposer(() => runs++);
        ok.Dispose();
        ok.Dispose();
        Assert.Equal(1, runs);

        int failingRuns = 0;
        var failing = new Disposer(() =>
        {
            failingRuns++;
            throw new InvalidOperationException();
        });
        Assert.Throws<InvalidOperationException>(failing.Dispose);
        // Must neither throw nor run the action, so the disposer has to count as used although its
        // action failed.
        failing.Dispose();
        Assert.Equal(1, failingRuns);

        // A missing action is allowed and makes disposal do nothing.
        new Disposer(null).Dispose();
    }

    [Fact]
    public void Combined_disposer_disposes_parts_in_order_skipping_absent_ones_once()
    {
        var journal = new List<string>();
        var combined = new CombinedDisposer(new Counting(journal, "A"), null, new Counting(journal, "B"));
        combined.Dispose();
        combined.Dispose();
        Assert.Equal(["A", "B"], journal);
    }

    [Fact]
    public void Combined_disposer_stops_at_a_failing_part_and_never_retries()
    {
        var journal = new List<string>();
        var combined = new CombinedDisposer(new Counting(journal, "A", fail: true), new Counting(journal, "B"));
        Assert.Throws<InvalidOperationException>(combined.Dispose);
        // Does nothing: B stays undisposed for good, because the failed first call already used up
        // the whole group.
        combined.Dispose();
        Assert.Equal(["A"], journal);
    }

    [Fact]
    public void Bind_context_undoes_in_order_ignores_absent_entries_and_stays_usable()
    {
        var journal = new List<string>();
        var context = new BindContext();
        context.UnbindAll(); // empty: nothing
        context.Add(new Counting(journal, "A"));
        context.Add(null);
        context.Add(new Counting(journal, "B"));
        context.UnbindAll();
        // Proves that the first call emptied the context, since Counting would otherwise add A and
        // B a second time.
        context.UnbindAll();
        Assert.Equal(["A", "B"], journal);

        context.Add(new Counting(journal, "C"));
        context.UnbindAll();
        Assert.Equal(["A", "B", "C"], journal);
    }

    [Fact]
    public void Bind_context_keeps_every_entry_when_one_fails_so_a_retry_reaches_the_rest()
    {
        var journal = new List<string>();
        var context = new BindContext();
        var first = new Disposer(() => journal.Add("first"));
        // Cleared before the retry, so the second action would write "second" if it ran again; its
        // absence shows that the disposer was spent by the failure.
        bool failNow = true;
        context.Add(first);
        context.Add(new Disposer(() =>
        {
            if (failNow) throw new InvalidOperationException();
            journal.Add("second");
        }));
        context.Add(new Disposer(() => journal.Add("third")));

        // The action of "third" has not run at this point, because unbinding stops at the first
        // failure.
        Assert.Throws<InvalidOperationException>(context.UnbindAll);
        Assert.Equal(["first"], journal);

        failNow = false;
        // The retry walks through all entries again, and only the run-once rule of Disposer keeps
        // "first" from appearing twice.
        context.UnbindAll(); // the failed disposer is done for good; the first is not run twice
        Assert.Equal(["first", "third"], journal);
    }
}
