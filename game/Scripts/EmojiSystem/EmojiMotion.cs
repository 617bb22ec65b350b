/*
 * Computes an emoji's whole look from its data, the settings and t, and changes none of them. A
 * common eased path from start to target comes first; the move type then adds its own offset and
 * picks the scale curve, and the fade is worked out last.
 */
using EchoEngine;
using MoveType = FloatingEmojiController.EmojiMoveType;

/// <summary>Where a floating emoji is, how big and how opaque, at normalised time t of its life.</summary>
public static class EmojiMotion
{
    public static void Evaluate(in FloatingEmojiController.ActiveEmojiData d, float t,
        FloatingEmojiController.EmojiSettings settings, out Vector3 position, out float scale, out float alpha)
    {
        float c = Mathf.Clamp01(t);
        float e = d.moveType == MoveType.FloatSlow ? EmojiCurves.EaseOutQuad(t) : EmojiCurves.EaseOutCubic(t);
        position = d.startPos + (d.targetPos - d.startPos) * e;
        // Driven by elapsed time, not t, so the sway's pace does not depend on how long the emoji
        // lives.
        float swayWave = MathF.Sin(d.elapsed * d.swayFrequency + d.randomPhase);
        float fadeStart = settings.fadeOutStartNormalized;
        switch (d.moveType)
        {
            case MoveType.Arc:
                position.x += d.swayAmplitude * swayWave;
                // The lift is 0 at both ends and reaches arcHeight at t = 0.5.
                position.y += MathF.Sin(t * MathF.PI) * d.arcHeight;
                scale = d.startScale + (d.endScale - d.startScale) * EmojiCurves.EaseOutBackLite(t);
                break;
            case MoveType.Pop:
            {
                position.x += 0.8f * d.swayAmplitude * swayWave;
                float punch = t < 0.25f ? EmojiCurves.EaseOutBackStrong(4f * t) : 1f;
                // A brief extra size on top of the normal scale: 1 at t = 0, about 1.36 at 0.1,
                // 1.175 at 0.25 and back to 1 from 0.4 on.
                float swell = 1f + 0.35f * (1f - Mathf.Clamp01((t - 0.1f) / 0.3f)) * punch;
                scale = (d.startScale + (d.endScale - d.startScale) * c) * swell;
                break;
            }
            case MoveType.Shake:
                position.x += d.shakeAmplitude * MathF.Sin(d.elapsed * d.shakeFrequency + d.randomPhase);
                scale = d.startScale + (d.endScale - d.startScale) * t;
                break;
            case MoveType.FloatSlow:
                position.x += 0.9f * d.swayAmplitude * swayWave;
                scale = d.startScale + (d.endScale - d.startScale) * EmojiCurves.EaseOutSine(t);
                // Slow floaters stay visible longer: a setting of 0.5 is raised to 0.78, while 0.9
                // is kept.
                fadeStart = MathF.Max(fadeStart, 0.78f);
                break;
            default:
                position.x += d.swayAmplitude * swayWave;
                scale = d.startScale + (d.endScale - d.startScale) * EmojiCurves.EaseOutBackLite(t);
                break;
        }
        // With a fade start of 0.78, t = 0.89 gives an alpha of about 0.5.
        alpha = EmojiCurves.Fade(t, fadeStart, settings.startAlpha);
    }
}
