/// <summary>The income buff's offer cycle.</summary>
public enum BuffState
{
    Hidden = 0,
    Appearing = 1,
    Active = 2,
    Cooldown = 3,
}
