namespace EchoZoo.Services;

/// <summary>What the service reports once it has started.</summary>
public sealed record MediationConfiguration(string CountryCode);
