/*
 * Carries references from the code that builds a view to AdoptView.SetParts, which copies them
 * into its own fields. A part left null is simply not shown or wired.
 */
using EchoEngine;

/// <summary>The scene references of an <see cref="AdoptView"/>, for views built in code.</summary>
public sealed class AdoptViewParts
{
    public VoiceRecorder? Recorder;
    public AudioSource? Preview;
    public InputField? NameField;
    public SceneObject? RecordStartGroup;
    public SceneObject? RecordingButtons;
    public SceneObject? RecordedButtons;
    public Button? RecordButton;
    public Button? PlayButton;
    public Button? BottomPlayButton;
    public Button? ConfirmButton;
    public Button? TryAgainButton;
    public Button? DeleteButton;
    /// <summary>
    /// Becomes the view's _pauseButton, whose click ends the take through Done.
    /// </summary>
    public Button? StopButton;
    public Image? Meter;
    public TextGraphic? Timer;
    /// <summary>
    /// Must not be null, since Show loops over it; single entries may be.
    /// </summary>
    public Image?[] LandThumbnails = [];
    public Button? StopPreviewButton;
    public Button? StartPreviewButton;
    public TextGraphic? IncomeHigh;
    public TextGraphic? IncomeLow;
    public SceneObject? NoMicrophoneGroup;
    public TextGraphic? NoMicrophoneText;
    public Button? ContinueWithoutVoiceButton;
    public RawImage? PreviewImage;
    public Image? AnimalIcon;
}
