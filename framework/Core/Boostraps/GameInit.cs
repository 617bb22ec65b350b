namespace Vessom;

/// <summary>An empty module: starting it does nothing.</summary>
public class GameInit : GameFrameworkComponent
{
    /// <inheritdoc />
    public override void OnInit()
    {
    }
}
