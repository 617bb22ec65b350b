public sealed partial class GameDataBase
{
    private AnimalVoice2DConfig _animalVoice2DConfig = new();

    /// <summary>How animal voices fade with the distance to the player.</summary>
    public AnimalVoice2DConfig AnimalVoice2DConfig
    {
        get => _animalVoice2DConfig;
        set => _animalVoice2DConfig = value ?? new AnimalVoice2DConfig();
    }
}
