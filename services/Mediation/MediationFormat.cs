namespace EchoZoo.Services;

/// <summary>The advert formats the mediation service serves.</summary>
public enum MediationFormat
{
    AppOpen,
    Interstitial,
    Rewarded,
    Banner,
    MRec,
}
