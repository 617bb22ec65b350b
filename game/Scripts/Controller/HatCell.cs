/// <summary>A hat in the costume view.</summary>
public sealed class HatCell : InventoryCell
{
}

/// <summary>A hip item in the costume view.</summary>
public sealed class HipCell : InventoryCell
{
}
