namespace EchoZoo.Services;

/// <summary>How a stand-in answers one kind of call.</summary>
public enum ServiceOutcome
{
    /// <summary>The call succeeds after its latency.</summary>
    Success,

    /// <summary>The call fails after its latency, with the configured message.</summary>
    Failure,

    /// <summary>The call is accepted and never answered.</summary>
    NeverAnswers,
}
