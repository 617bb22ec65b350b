using EchoEngine;

namespace Vessom;

/// <summary>
/// Pairs a row of <see cref="TabButton"/>s with as many <see cref="Tab"/> pages by position: selecting a button
/// deselects every button and deactivates every page, then activates the paired page. Its owner calls
/// <see cref="Initialize"/> and then <see cref="SelectCurrentTab"/>.
/// </summary>
public class TabGroup : Behaviour
{
    public TabButton[] tabButtons = Array.Empty<TabButton>();

    /// <summary>The pages; page i belongs to button i, so there are at least as many as buttons.</summary>
    public Tab[] tabs = Array.Empty<Tab>();

    /// <summary>Index of the button selected first.</summary>
    public int defaultTab;

    private TabButton? _tabSelected;

    /// <summary>The selected button.</summary>
    public TabButton? Selected => _tabSelected;

    public void Initialize()
    {
        for (int i = 0; i < tabButtons.Length; i++) tabButtons[i].Initialize(this, i);
        for (int i = 0; i < tabs.Length; i++) tabs[i].Initialize();
        _tabSelected = tabButtons[defaultTab];
    }

    public void SelectCurrentTab() => _tabSelected?.Select();

    public void SelectTab(TabButton tabButton)
    {
        ResetTab();
        _tabSelected = tabButton;
        tabs[tabButton.Index].Active();
    }

    public void ResetTab()
    {
        for (int i = 0; i < tabButtons.Length; i++)
        {
            tabButtons[i].DeSelect();
            tabs[i].DeActive();
        }
    }
}
