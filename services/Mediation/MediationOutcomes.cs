namespace EchoZoo.Services;

/// <summary>How the service answers a load.</summary>
public enum MediationLoadOutcome
{
    /// <summary>Fills at the format's fill rate; an unfilled request fails with "No fill".</summary>
    Fill,
    /// <summary>Every load fails with the format's failure message.</summary>
    Fail,
    /// <summary>The request is taken and never answered.</summary>
    NeverAnswers,
}

/// <summary>How the service answers a show of a ready advert.</summary>
public enum MediationShowOutcome
{
    Display,
    Fail,
    NeverAnswers,
}
