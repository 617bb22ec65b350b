namespace EchoZoo.Services;

/// <summary>One call the SDK made to the mediation service, as the journal keeps it.</summary>
public sealed record MediationCall(double Time, string Call, string? AdUnitId, string? Detail = null)
{
    public override string ToString() => $"{Time:0.000} {Call} {AdUnitId} {Detail}".TrimEnd();
}
