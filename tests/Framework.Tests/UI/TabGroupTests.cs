/*
 * Pins down the exact order in which TabGroup calls its buttons and pages. Pages and button
 * listeners all append to one shared list, which the tests clear after set-up so that only the
 * selection under test remains.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.UI;

public sealed class TabGroupTests : Support.FrameworkTest
{
    private readonly List<string> _calls = new();
    private readonly TabGroup _group;

    private sealed class RecordingTab : Tab
    {
        /// <summary>
        /// Set only after AddComponent returns, so the overrides below must not run before then.
        /// They first run from the group's Initialize.
        /// </summary>
        public List<string>? Calls;
        public int Number;

        public override void Initialize() => Calls!.Add("init" + Number);
        public override void Active() => Calls!.Add("on" + Number);
        public override void DeActive() => Calls!.Add("off" + Number);
    }

    public TabGroupTests()
    {
        var root = new SceneObject("Tabs");
        _group = root.AddComponent<TabGroup>();
        _group.tabButtons = new TabButton[2];
        _group.tabs = new Tab[3];
        for (int i = 0; i < 3; i++)
        {
            var tab = new SceneObject("Page" + i).AddComponent<RecordingTab>();
            tab.Calls = _calls;
            tab.Number = i;
            _group.tabs[i] = tab;
            // There are three pages but two buttons, which leaves page 2 without a partner.
            if (i >= 2) continue;
            var button = new SceneObject("Button" + i).AddComponent<TabButton>();
            // The loop variable is shared by all closures, so each listener needs its own copy of
            // the number.
            int n = i;
            button.onTabSelected.AddListener(() => _calls.Add("select" + n));
            button.onTabDeselected.AddListener(() => _calls.Add("deselect" + n));
            _group.tabButtons[i] = button;
        }
        // Has to be set before Initialize, which already picks the selected button from it.
        _group.defaultTab = 1;
        _group.Initialize();
    }

    [Fact]
    public void InitializeThenSelectCurrent_ActivatesTheDefaultPageOnly()
    {
        Assert.Equal(new[] { "init0", "init1", "init2" }, _calls);
        Assert.Same(_group.tabButtons[1], _group.Selected);
        _calls.Clear();
        _group.SelectCurrentTab();
        // Every button and its page are switched off first, even the selected pair; then the page
        // comes on before its button is told. Page 2 has no button and gets no call.
        Assert.Equal(new[] { "deselect0", "off0", "deselect1", "off1", "on1", "select1" }, _calls);
    }

    [Fact]
    public void ClickingTheSelectedButton_RunsTheWholeSequenceAgain()
    {
        _group.SelectCurrentTab();
        _calls.Clear();
        _group.tabButtons[1].OnPointerClick(new PointerEventData(null));
        Assert.Equal(new[] { "deselect0", "off0", "deselect1", "off1", "on1", "select1" }, _calls);
        Assert.DoesNotContain("off2", _calls);
    }
}
