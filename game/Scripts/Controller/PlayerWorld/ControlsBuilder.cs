/*
 * Build creates the whole control tree under the HUD, hands each part to the component that runs
 * it, and finally ties them together in one MobileController, which it returns. The root stays
 * inactive until that wiring is done, then is switched on, and only after that does the hand's
 * bobbing start. RoundButton, Icon and Picture make the repeated pieces. Button centres and hint
 * positions share one coordinate system, measured from the bottom left of the button pad, so
 * moving a button moves its hint too.
 */
using EchoEngine;

/// <summary>
/// Builds the on-screen controls on the HUD: the joystick at the bottom left, and at the bottom right the big
/// interact button, the pick/drop button, the information and emoji buttons, with the tutorial's hand hint.
/// </summary>
public static class ControlsBuilder
{
    private static readonly Vector2 PadSize = new(240f, 240f);
    /// <summary>
    /// Button centres inside the 240 by 240 pad. The interact button, 112 wide at x 178, spans 122
    /// to 234, and the pick button, 92 wide at x 62, spans 16 to 108, so the two do not touch.
    /// </summary>
    private static readonly Vector2 InteractAt = new(178f, 66f);
    private static readonly Vector2 PickAt = new(62f, 52f);
    private static readonly Vector2 InfoAt = new(190f, 180f);
    private static readonly Vector2 EmojiAt = new(82f, 150f);

    public static MobileController Build(RectTransform hud)
    {
        var root = DefaultControls.NewRect("Mobile Controls", hud, Vector2.Zero);
        // Off while parts are added and fields are filled, so that nothing here runs half wired;
        // switched on again near the end.
        root.SceneObject.SetActive(false);
        DefaultControls.Stretch(root, 0f, 0f, 0f, 0f);

        var stickBase = Picture(root, "Joystick", "Art/UI/Joystick_Base", new Vector2(170f, 170f));
        GameUi.Place(stickBase.RectTransform, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(112f, 250f), new Vector2(170f, 170f));
        var knob = Picture(stickBase.RectTransform, "Knob", "Art/UI/Joystick_Knob", new Vector2(76f, 76f));
        // The knob lets touches through to the base below it, which carries the Joystick
        // component.
        knob.RaycastTarget = false;
        var joystick = stickBase.SceneObject.AddComponent<Joystick>();
        joystick.Handle = knob.RectTransform;

        // Packed into the corner over the bottom bar (the magnet lives at the top), so that the park beside and
        // below the keeper stays in sight.
        var pad = DefaultControls.NewRect("Buttons", root, PadSize);
        // Anchored and pivoted at the bottom right corner: 8 units in from the edge and 150 up.
        GameUi.Place(pad, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-8f, 150f), PadSize);

        var interact = RoundButton(pad, "Interact Button", "ButtonRound_Orange", InteractAt, 112f);
        var interactIcon = Icon(interact, "Art/Icons/Shop", 62f);
        var interacBtn = interact.SceneObject.AddComponent<InteracMenuBtn>();
        interacBtn._menuBtn = interact;
        interacBtn._allImag = [interact.TargetGraphic as Image];
        interacBtn._iconImg = interactIcon;
        interacBtn._iconSprites = [GameUi.Sprite("Art/Icons/Shop"), GameUi.Sprite("Art/Icons/Heart")];

        var pick = RoundButton(pad, "Pick Button", "ButtonRound_Green", PickAt, 92f);
        // Both faces lie on the same button at the same spot, so only one may show; the pointer is
        // the starting one and the check mark is hidden below.
        var pickFace = Icon(pick, "Art/Icons/Pointer", 52f);
        var dropFace = Icon(pick, "Art/Icons/Check", 52f);
        var pickUpBtn = pick.SceneObject.AddComponent<PickUpBtn>();
        pickUpBtn._pickUpBtn = pick;
        pickUpBtn._allImag = [pick.TargetGraphic as Image];
        pickUpBtn._pickUpBtnImg = pickFace?.Transform;
        pickUpBtn._dropDownBtnImg = dropFace?.Transform;
        dropFace?.SceneObject.SetActive(false);

        var info = RoundButton(pad, "Info Button", "ButtonRound_Blue", InfoAt, 76f);
        Icon(info, "Art/Icons/Info", 44f);
        var infoBtn = info.SceneObject.AddComponent<MenuButton>();
        infoBtn._menuBtn = info;
        infoBtn._allImag = [info.TargetGraphic as Image];

        var emoji = RoundButton(pad, "Emoji Button", "ButtonRound_Yellow", EmojiAt, 70f);
        Icon(emoji, "Art/Icons/Emoji", 44f);

        var hand = Picture(pad, "Hand Hint", "Art/Icons/Hand", new Vector2(72f, 72f));
        hand.RaycastTarget = false;
        // Anchored to the pad's bottom left like the buttons, so the hint positions set below can
        // be derived straight from the button centres.
        hand.RectTransform.AnchorMin = hand.RectTransform.AnchorMax = Vector2.Zero;
        var bob = hand.SceneObject.AddComponent<UIJumpAnim>();

        foreach (var button in new[] { interact, pick, info, emoji })
            button.SceneObject.AddComponent<UIButtonPressFeedback>();

        // Added last among the components, when every part it refers to already exists.
        var controller = root.SceneObject.AddComponent<MobileController>();
        controller._joystick = joystick;
        controller._interacBtn = interacBtn;
        controller._pickUpBtn = pickUpBtn;
        controller._infoBtn = infoBtn;
        controller._emojiBtn = emoji;
        controller._handTutorial = hand.RectTransform;
        // The hint sits just below and right of each button, pointing up at it.
        controller.InforPos = InfoAt + new Vector2(30f, -40f);
        // For the pick button at (62, 52) this gives (96, 8).
        controller.DropPos = PickAt + new Vector2(34f, -44f);
        controller.InteracPos = InteractAt + new Vector2(40f, -52f);
        // Under the HUD's windows and overlays: right after the bottom buttons.
        if (hud.Find("Magnet Button") is { } magnet) root.SetSiblingIndex(magnet.GetSiblingIndex() + 1);
        // From here on the controls are live, so any further field of the controller should be set
        // above this line.
        root.SceneObject.SetActive(true);
        bob.PlayAnim();
        return controller;
    }

    private static Button RoundButton(RectTransform parent, string name, string art, Vector2 at, float size)
    {
        var rect = DefaultControls.NewRect(name, parent, new Vector2(size, size));
        // The face is slightly taller than wide, in the proportion 116 to 112: a size of 112 gives
        // 112 by 116, and 70 gives 70 by 72.5.
        GameUi.Place(rect, Vector2.Zero, new Vector2(0.5f, 0.5f), at, new Vector2(size, size * 116f / 112f));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = GameUi.Sprite("Art/UI/" + art);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        rect.SceneObject.AddComponent<CanvasGroup>();
        return button;
    }

    private static Image? Icon(Button button, string path, float size)
    {
        var icon = GameUi.Icon(button.Transform, path, new Vector2(size, size));
        // Null when no icon could be made; the button then works without a picture, and callers
        // must allow for it, as Build does with ?. on the pick faces.
        if (icon is null) return null;
        // Lets presses on the picture reach the button behind it.
        icon.RaycastTarget = false;
        GameUi.Place(icon.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(size, size));
        return icon;
    }

    private static Image Picture(RectTransform parent, string name, string path, Vector2 size)
    {
        var rect = DefaultControls.NewRect(name, parent, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = GameUi.Sprite(path);
        image.PreserveAspect = true;
        return image;
    }
}
