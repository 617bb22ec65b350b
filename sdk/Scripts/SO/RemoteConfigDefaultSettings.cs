using EchoEngine;

/// <summary>Type of a remote-configuration default.</summary>
public enum SdkRemoteParamType
{
    String = 0,
    Int64 = 1,
    Double = 2,
    Boolean = 3,
}

/// <summary>One remote-configuration default: key, type and value as text.</summary>
[Serializable]
public sealed class RemoteParam
{
    public string key = "";
    public SdkRemoteParamType type;
    public string value = "";
}

/// <summary>The typed defaults of remote configuration, authored as a JSON data asset. Keys are unique.</summary>
public sealed class RemoteConfigDefaultSettings : DataAsset
{
    public RemoteParam[] remoteDefaults = [];
}
