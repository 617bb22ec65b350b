namespace EchoZoo.Services;

/// <summary>Why a load or a display failed.</summary>
public sealed record MediationErrorInfo(int Code, string Message, long LatencyMillis)
{
    public const int NoFill = 204;
    public const int Internal = -1;
    public const int NotReady = -24;
}
