namespace Ludrik.Data;

/// <summary>The mediation network that serves a format.</summary>
public enum AdNetwork
{
    None = 0,
    Admob = 1,
    IronSource = 2,
    AppLovin = 3,
}
