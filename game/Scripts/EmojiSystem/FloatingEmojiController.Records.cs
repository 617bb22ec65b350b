/*
 * Holds the tuning values and the per-emoji record that the rest of FloatingEmojiController works
 * on. Spawn draws once from each min/max pair, adjusts some results for the style and stores them
 * in an ActiveEmojiData. OnUpdate then advances that record and passes it, with the settings, to
 * EmojiMotion.
 */
using EchoEngine;

public sealed partial class FloatingEmojiController
{
    /// <summary>Tuning of the emoji motion; every range is drawn uniformly per emoji.</summary>
    [Serializable]
    public sealed class EmojiSettings
    {
        /// <summary>
        /// Read once, when the singleton awakes; a later change creates nothing.
        /// </summary>
        public int preloadCount = 20;
        public int maxActiveCount = 40;
        public float lifeTimeMin = 0.8f;
        public float lifeTimeMax = 1.2f;
        public float moveUpDistanceMin = 0.6f;
        public float moveUpDistanceMax = 1.2f;
        /// <summary>
        /// The range spans zero, so an emoji may drift to either side of its start.
        /// </summary>
        public float horizontalOffsetMin = -0.18f;
        public float horizontalOffsetMax = 0.18f;
        public float startScaleMin = 0.7f;
        public float startScaleMax = 0.9f;
        public float endScaleMin = 0.95f;
        public float endScaleMax = 1.15f;
        public float startAlpha = 1f;
        public float fadeOutStartNormalized = 0.65f;
        public float swayAmplitudeMin = 0.03f;
        public float swayAmplitudeMax = 0.08f;
        public float swayFrequencyMin = 2f;
        public float swayFrequencyMax = 3.5f;
        public float arcHeightMin = 0.08f;
        public float arcHeightMax = 0.2f;
        public float shakeAmplitudeMin = 0.04f;
        public float shakeAmplitudeMax = 0.1f;
        public float shakeFrequencyMin = 10f;
        public float shakeFrequencyMax = 16f;
        public string sortingLayerName = "Default";
        public int sortingOrder = 100;
    }

    /// <summary>One live emoji.</summary>
    public struct ActiveEmojiData
    {
        /// <summary>
        /// May be destroyed while the record lives, so OnUpdate checks it before use.
        /// </summary>
        public FloatingEmojiSprite? view;
        public Vector3 startPos;
        public Vector3 targetPos;
        public float lifeTime;
        /// <summary>
        /// Seconds since the spawn; the record is dropped once this reaches lifeTime.
        /// </summary>
        public float elapsed;
        public float swayAmplitude;
        public float swayFrequency;
        public float startScale;
        public float endScale;
        /// <summary>
        /// Radians, drawn from 0 to a full turn.
        /// </summary>
        public float randomPhase;
        public float arcHeight;
        public float shakeAmplitude;
        public float shakeFrequency;
        public EmojiMoveType moveType;
    }
}
