using Vessom.Bindings;

/// <summary>The ranking popup's scrolling list of rows.</summary>
public class FakeFriendListAdapter : VirtualRecycleViewAdapter<FriendUIData, FakeFriendItem>
{
}
