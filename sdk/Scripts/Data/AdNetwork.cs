namespace Ludrik.Data;

/// <summary>The mediation network that serves an advert format; <see cref="None"/> means no network.</summary>
public enum AdNetwork
{
    None = 0,
    Admob = 1,
    IronSource = 2,
    AppLovin = 3,
}
