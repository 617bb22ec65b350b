namespace EchoZoo.Services;

/// <summary>The reward a rewarded advert grants.</summary>
public sealed record MediationReward(string Label, int Amount);
