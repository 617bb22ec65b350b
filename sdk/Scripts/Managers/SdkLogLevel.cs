/// <summary>Level of the app-events wrappers' log lines.</summary>
public enum SdkLogLevel
{
    Debug = 0,
    Warning = 1,
    Error = 2,
}
