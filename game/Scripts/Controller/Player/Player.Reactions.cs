using EchoEngine;

public sealed partial class Player
{
    /// <summary>The happy hop: up and down <see cref="_jumpCount"/> times on the physics step, then a little settle.</summary>
    public void PlayHappyJump()
    {
        var root = _visualRoot;
        if (!root.IsAlive()) return;
        PlaySfx(SFXType.SFXJump);
        _happyJumpSeq?.Kill();
        root!.LocalPosition = _visualDefaultLocalPos;
        root.LocalScale = _visualDefaultLocalScale;
        float restY = _visualDefaultLocalPos.y;
        var sequence = Tweens.Sequence();
        for (int i = 0; i < _jumpCount; i++)
        {
            sequence.Append(root.TweenLocalPositionY(restY + _jumpHeight, _upDuration).SetEase(Ease.OutQuad));
            sequence.Append(root.TweenLocalPositionY(restY, _downDuration).SetEase(Ease.InQuad));
            sequence.Append(root.TweenScale(_visualDefaultLocalScale, 0.08f).SetEase(Ease.OutBack));
        }
        sequence.SetUpdate(TweenUpdate.Fixed);
        sequence.OnComplete(() =>
        {
            if (!root.IsAlive()) return;
            root.LocalPosition = _visualDefaultLocalPos;
            root.LocalScale = _visualDefaultLocalScale;
        });
        _happyJumpSeq = sequence;
    }

    /// <summary>The emoji button: a sad face floats up in one of three motions, then the hop.</summary>
    public void PlayEmoji()
    {
        var sprite = GameDataBase.Instance.IsAlive()
            ? GameDataBase.Instance!.GetSpriteForEmoji(EmojiDataBase.ESpriteEmojiType.Sad)
            : null;
        var at = Transform.Position + new Vector3(0f, 4f, 0f);
        FloatingEmojiAPI.PlayMotion(sprite, at, Random.Range(0, 3));
        PlayHappyJump();
    }
}
