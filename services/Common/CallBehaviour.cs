namespace EchoZoo.Services;

/// <summary>Latency and outcome of one kind of call to a stand-in service.</summary>
/// <param name="LatencyMs">Milliseconds between the call and its answer.</param>
/// <param name="Outcome">Success, failure with <paramref name="Message"/>, or no answer at all.</param>
/// <param name="Message">The failure text handed to the caller.</param>
public sealed record CallBehaviour(int LatencyMs = 100, ServiceOutcome Outcome = ServiceOutcome.Success,
    string Message = "")
{
    /// <summary>A success after <paramref name="latencyMs"/> milliseconds.</summary>
    public static CallBehaviour Succeed(int latencyMs = 0) => new(latencyMs);

    /// <summary>A failure with <paramref name="message"/> after <paramref name="latencyMs"/> milliseconds.</summary>
    public static CallBehaviour Fail(string message, int latencyMs = 0) => new(latencyMs, ServiceOutcome.Failure, message);

    /// <summary>A call that is never answered.</summary>
    public static CallBehaviour Never { get; } = new(0, ServiceOutcome.NeverAnswers);
}
