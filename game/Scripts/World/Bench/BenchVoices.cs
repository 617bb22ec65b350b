/*
 * Synthesises a mono clip sample by sample from an animal's id, so the same id gives the same call
 * each time; ParkBench hands the result to each animal it owns.
 */
using EchoEngine;

/// <summary>Made-up voices for the park's bench scenes: a short warbling call, pitched per animal.</summary>
public static class BenchVoices
{
    private const int Rate = 22050;

    public static AudioClip Call(int animalId)
    {
        // Ids with the same last digit share pitch, length and warble: 10003 gives seed 3, so 485
        // Hz for 0.45 s.
        int seed = animalId % 10;
        float baseHz = 320f + seed * 55f;
        float seconds = 0.45f + (seed % 3) * 0.15f;
        int samples = (int)(Rate * seconds);
        var data = new float[samples];
        for (int i = 0; i < samples; i++)
        {
            float t = i / (float)Rate;
            float u = t / seconds;
            // Zero at both ends, so the call starts and stops without a click.
            float envelope = MathF.Sin(MathF.PI * u) * (1f - 0.4f * u);
            float hz = baseHz * (1f + 0.25f * MathF.Sin(MathF.Tau * (4f + seed) * t));
            data[i] = 0.35f * envelope * MathF.Sin(MathF.Tau * hz * t);
        }
        var clip = AudioClip.Create("bench voice " + animalId, samples, 1, Rate);
        clip.SetData(data, 0);
        return clip;
    }
}
