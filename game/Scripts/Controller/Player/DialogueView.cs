/*
 * Runs each sentence with two coroutines: TypeSentence adds the characters, and UnlockSkip allows
 * taps after a delay. Open starts the first sentence through ShowSentence, taps arrive at
 * OnClickSkipButton, and NextSentence advances until Close ends the dialogue. The routine fields
 * double as state: a non-null typingCoroutine means the sentence is still being typed, so every
 * path that ends typing must clear it.
 */
using System.Collections;
using EchoEngine;

/// <summary>
/// The keeper's three tutorial sentences, typed out one character at a time beside a happy or sad picture. A tap
/// does nothing for the first second of a sentence; then it completes a sentence still typing, or moves on.
/// </summary>
public sealed class DialogueView : Behaviour
{
    public static readonly string[] SentenceKeys = ["DIALOGUE_TALK_01", "DIALOGUE_TALK_02", "DIALOGUE_TALK_03"];

    public Text? _dialogueText;
    public SceneObject? arrow;
    public Image? characterImage;
    public Sprite? happyImage;
    public Sprite? sadImage;
    private readonly string[] _sentenceLocaleKeys = new string[3];
    public float _typingSpeed = 0.03f;
    public float _skipUnlockDelay = 1f;
    private int _currentIndex;
    private bool _canSkip;
    private Routine? typingCoroutine;
    private Routine? unlockCoroutine;

    public event Action? OnEndDialogue;

    /// <summary>Texts of the locale keys; the game manager's texts when none is set.</summary>
    public Func<string, string>? LocalText;

    public int CurrentIndex => _currentIndex;

    public bool CanSkip => _canSkip;

    public bool IsTyping => typingCoroutine is not null;

    public void Open(Action? onEnd)
    {
        // Stays subscribed until Close, which raises the event once and then empties it.
        if (onEnd is not null) OnEndDialogue += onEnd;
        for (int i = 0; i < SentenceKeys.Length; i++) _sentenceLocaleKeys[i] = SentenceKeys[i];
        SceneObject.SetActive(true);
        ShowSentence();
    }

    public void ShowSentence()
    {
        if (_currentIndex >= _sentenceLocaleKeys.Length) return;
        // Both routines of the previous sentence must end first: old typing would write into the
        // same text, and an old unlock would allow skipping too early.
        StopTypingCoroutine();
        StopUnlockCoroutine();
        _canSkip = false;
        arrow?.SetActive(false);
        if (characterImage.IsAlive())
        {
            if (_currentIndex is 0 or 2) characterImage!.Sprite = happyImage;
            else if (_currentIndex == 1) characterImage!.Sprite = sadImage;
        }
        typingCoroutine = StartRoutine(TypeSentence(Text(_sentenceLocaleKeys[_currentIndex])));
        unlockCoroutine = StartRoutine(UnlockSkip(_skipUnlockDelay));
    }

    public void OnClickSkipButton()
    {
        if (!_canSkip) return;
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySFX(SFXType.SFX_BTNCommon_Up);
        // At 0.03 s per character, 100 characters take about 3 s, so a tap after 1 s completes the
        // sentence. One of 20 characters is typed in about 0.6 s, so the first accepted tap
        // already moves on.
        if (typingCoroutine is not null)
        {
            // Typing stops before the full text is written; otherwise its next step would put the
            // partial text back.
            StopTypingCoroutine();
            if (_dialogueText.IsAlive()) _dialogueText!.Text = Text(_sentenceLocaleKeys[_currentIndex]);
        }
        else NextSentence();
    }

    public void NextSentence()
    {
        _currentIndex++;
        if (_currentIndex < _sentenceLocaleKeys.Length) ShowSentence();
        else
        {
            if (_dialogueText.IsAlive()) _dialogueText!.Text = "";
            Close();
        }
    }

    public void Close()
    {
        // Handlers run while the view is still active, and are dropped afterwards so that a later
        // Close does not call them again.
        OnEndDialogue?.Invoke();
        OnEndDialogue = null;
        StopTypingCoroutine();
        StopUnlockCoroutine();
        SceneObject.SetActive(false);
    }

    public void StopTypingCoroutine()
    {
        if (typingCoroutine is not null) StopRoutine(typingCoroutine);
        typingCoroutine = null;
    }

    public void StopUnlockCoroutine()
    {
        if (unlockCoroutine is not null) StopRoutine(unlockCoroutine);
        unlockCoroutine = null;
    }

    private string Text(string key)
    {
        if (LocalText is { } local) return local(key);
        // Without a game manager the key itself is shown.
        return GameManager.Instance is { } game ? game.GetLocaleText(key) : key;
    }

    private IEnumerator TypeSentence(string text)
    {
        if (_dialogueText.IsAlive()) _dialogueText!.Text = "";
        var builder = new System.Text.StringBuilder(text.Length);
        var wait = new WaitForSeconds(_typingSpeed);
        foreach (char c in text)
        {
            builder.Append(c);
            if (_dialogueText.IsAlive()) _dialogueText!.Text = builder.ToString();
            yield return wait;
        }
        // Reached only when typing runs to its end; a stopped routine never gets here, which is
        // why StopTypingCoroutine clears the field too.
        typingCoroutine = null;
    }

    private IEnumerator UnlockSkip(float delay)
    {
        yield return new WaitForSeconds(delay);
        _canSkip = true;
        arrow?.SetActive(true);
        unlockCoroutine = null;
    }
}
