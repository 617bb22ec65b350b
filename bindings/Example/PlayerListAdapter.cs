namespace Vessom.Bindings.Example;

/// <summary>The list sample's virtual list.</summary>
public class PlayerListAdapter : VirtualRecycleViewAdapter<PlayerDataa, PlayerItemView>
{
}
