/*
 * Builds two of the HUD's views: the one where a new animal is named and given a voice, and the
 * egg dealer's shop. Both builders follow the same path: a full-screen root is made and switched
 * off, a card and its controls are placed from the centre outwards with At, and the view component
 * is added to the root last and handed its controls through SetParts. The adopt view stacks its
 * recording steps as groups in one place on the card, with just the first left on. The shop
 * repeats one slot layout for each egg type.
 */
using EchoEngine;

public static partial class EggViewsBuilder
{
    /// <summary>
    /// Positions on the card are offsets from its centre, so on this 460 by 600 paper y runs from
    /// 300 at the top to -300 at the bottom.
    /// </summary>
    private static AdoptView BuildAdoptView(RectTransform hud)
    {
        var root = FullScreen(hud, "AdoptView", new Color(0f, 0f, 0f, 0.55f));
        // The root goes off before it has children or components, so nothing added below is active
        // in the scene until the view is shown.
        root.SceneObject.SetActive(false);
        var paper = Card(root, "Paper", new Vector2(460f, 600f), new Color(1f, 0.96f, 0.84f, 1f));
        var title = GameUi.Label(paper, "Name your new friend", 30, GameUi.Bark, TextAnchor.MiddleCenter, bold: true);
        At(title, new Vector2(0f, 255f), new Vector2(440f, 50f));

        // The image gets no sprite here; it is passed to the view as the single entry of
        // LandThumbnails.
        var land = DefaultControls.NewRect("Land", paper, new Vector2(64f, 64f));
        At(land, new Vector2(-170f, 185f), new Vector2(64f, 64f));
        var landImage = land.SceneObject.AddComponent<Image>();
        landImage.PreserveAspect = true;
        var incomeHigh = RichLabel(paper, new Vector2(-10f, 198f), 22);
        var incomeLow = RichLabel(paper, new Vector2(-10f, 168f), 18);
        var frame = DefaultControls.CreatePanel(paper, "Preview", new Vector2(110f, 110f), GameUi.Bark);
        At(frame, new Vector2(160f, 160f), new Vector2(110f, 110f));
        // The 102-unit picture inside the 110-unit frame leaves a border of 4 on each side. The
        // icon below shares the same centre, and the view is given both.
        var previewRect = DefaultControls.NewRect("Camera", frame.Transform, new Vector2(102f, 102f));
        At(previewRect, Vector2.Zero, new Vector2(102f, 102f));
        var previewPicture = previewRect.SceneObject.AddComponent<RawImage>();
        var iconRect = DefaultControls.NewRect("Icon", frame.Transform, new Vector2(92f, 92f));
        At(iconRect, Vector2.Zero, new Vector2(92f, 92f));
        var icon = iconRect.SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;

        var field = DefaultControls.CreateInputField(paper, "Type a name", new Vector2(380f, 60f));
        At(field, new Vector2(0f, 70f), new Vector2(380f, 60f));
        // A field without a text component is accepted and simply keeps its default font size.
        if (field.TextComponent is { } fieldText) fieldText.FontSize = 26;

        // The starting text is the view's own constant, so the builder and the view cannot drift
        // apart on what zero looks like.
        var timer = GameUi.Label(paper, AdoptView.TimerZero, 44, GameUi.Ink, TextAnchor.MiddleCenter, bold: true);
        At(timer, new Vector2(0f, 0f), new Vector2(300f, 60f));
        var meterBack = DefaultControls.CreatePanel(paper, "MeterBack", new Vector2(380f, 34f), new Color(0.85f, 0.8f, 0.7f, 1f));
        At(meterBack, new Vector2(0f, -55f), new Vector2(380f, 34f));
        var meterRect = DefaultControls.NewRect("Meter", meterBack.Transform, new Vector2(380f, 34f));
        DefaultControls.Stretch(meterRect, 0f, 0f, 0f, 0f);
        var meter = meterRect.SceneObject.AddComponent<Image>();
        meter.Color = GameUi.Leaf;
        // The meter is stretched over its back and then filled from 0 to 1, so a FillAmount of 0.5
        // paints 190 of the 380 units. Progress is changed through the fill, not the width.
        meter.ImageType = ImageType.Filled;
        meter.FillMethod = FillMethod.Horizontal;
        meter.FillAmount = 0f;

        // The first of four groups that share the lower part of the card. This one stays active
        // and the other three are switched off, so a freshly built view offers the record button.
        var start = DefaultControls.NewRect("RecordStart", paper, new Vector2(420f, 200f));
        At(start, new Vector2(0f, -190f), new Vector2(420f, 200f));
        var record = GameUi.Button(start, "Record", "Record voice", new Vector2(280f, 80f), GameUi.Berry, 28);
        At(record, new Vector2(0f, 20f), new Vector2(280f, 80f));
        var hint = GameUi.Label(start, "Up to 5 seconds", 20, GameUi.Ink);
        At(hint, new Vector2(0f, -52f), new Vector2(300f, 30f));

        // Without a microphone the notice takes the record controls' place.
        var noMic = DefaultControls.NewRect("NoMicrophone", paper, new Vector2(420f, 200f));
        At(noMic, new Vector2(0f, -190f), new Vector2(420f, 200f));
        var noMicText = GameUi.Label(noMic, AdoptView.NoMicrophoneText, 20, GameUi.Berry, TextAnchor.MiddleCenter, bold: true);
        At(noMicText, new Vector2(0f, 36f), new Vector2(410f, 56f));
        // The notice wraps inside its 410-unit box, which is two lines high, rather than running
        // past the card's edges.
        noMicText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var goOn = GameUi.Button(noMic, "GoOn", "Go on without a voice", new Vector2(300f, 56f), GameUi.Sky, 22);
        At(goOn, new Vector2(0f, -36f), new Vector2(300f, 56f));
        noMic.SceneObject.SetActive(false);

        var recording = DefaultControls.NewRect("Recording", paper, new Vector2(420f, 200f));
        At(recording, new Vector2(0f, -190f), new Vector2(420f, 200f));
        var stop = GameUi.Button(recording, "Stop", "Stop", new Vector2(220f, 80f), GameUi.Berry, 28);
        At(stop, new Vector2(0f, 20f), new Vector2(220f, 80f));
        var listening = GameUi.Label(recording, "Listening... speak now!", 22, GameUi.Ink);
        At(listening, new Vector2(0f, -50f), new Vector2(400f, 30f));
        // This group lies exactly over RecordStart, so the two must not be shown together.
        recording.SceneObject.SetActive(false);

        var recorded = DefaultControls.NewRect("Recorded", paper, new Vector2(420f, 240f));
        // Taller than the other groups but with the same top edge: -210 + 120 and -190 + 100 both
        // give -90. The Confirm button ends at -210 - 30 - 36 = -276, still inside the card's
        // -300.
        At(recorded, new Vector2(0f, -210f), new Vector2(420f, 240f));
        var play = GameUi.Button(recorded, "Play", "Play", new Vector2(180f, 64f), GameUi.Sky, 26);
        At(play, new Vector2(-100f, 60f), new Vector2(180f, 64f));
        var stopPreview = GameUi.Button(recorded, "StopPreview", "Stop", new Vector2(180f, 64f), GameUi.Plum, 26);
        // Play and StopPreview sit on the same spot and both are left on within the group, so the
        // view has to keep one of them hidden.
        At(stopPreview, new Vector2(-100f, 60f), new Vector2(180f, 64f));
        var again = GameUi.Button(recorded, "TryAgain", "Try again", new Vector2(180f, 64f), GameUi.Sun, 24);
        At(again, new Vector2(100f, 60f), new Vector2(180f, 64f));
        var confirm = GameUi.Button(recorded, "Confirm", "Confirm", new Vector2(300f, 72f), GameUi.Leaf, 30);
        At(confirm, new Vector2(0f, -30f), new Vector2(300f, 72f));
        recorded.SceneObject.SetActive(false);

        var recorder = root.SceneObject.AddComponent<VoiceRecorder>();
        var preview = root.SceneObject.AddComponent<AudioSource>();
        // Without this, activating the root could start the source by itself; playback has to be
        // asked for.
        preview.PlayOnAwake = false;
        var view = root.SceneObject.AddComponent<AdoptView>();
        // The play button fills both PlayButton and StartPreviewButton, so hiding or disabling it
        // through one property affects the other. The four group objects are passed as scene
        // objects because the view switches steps by turning whole groups on and off.
        view.SetParts(new AdoptViewParts
        {
            Recorder = recorder,
            Preview = preview,
            NameField = field,
            RecordStartGroup = start.SceneObject,
            RecordingButtons = recording.SceneObject,
            RecordedButtons = recorded.SceneObject,
            RecordButton = record,
            PlayButton = play,
            ConfirmButton = confirm,
            TryAgainButton = again,
            StopButton = stop,
            Meter = meter,
            Timer = timer,
            LandThumbnails = [landImage],
            StopPreviewButton = stopPreview,
            StartPreviewButton = play,
            IncomeHigh = incomeHigh,
            IncomeLow = incomeLow,
            NoMicrophoneGroup = noMic.SceneObject,
            NoMicrophoneText = noMicText,
            ContinueWithoutVoiceButton = goOn,
            PreviewImage = previewPicture,
            AnimalIcon = icon,
        });
        return view;
    }

    /// <summary>
    /// Makes an empty, left-aligned bold line in a fixed 300 by 30 box; size changes the font and
    /// not the box. Both income lines get the same object name, so they are told apart by reference
    /// and not by a search.
    /// </summary>
    private static RichText RichLabel(RectTransform parent, Vector2 at, int size)
    {
        var rect = DefaultControls.NewRect("Income", parent, new Vector2(300f, 30f));
        At(rect, at, new Vector2(300f, 30f));
        var text = rect.SceneObject.AddComponent<RichText>();
        text.FontSize = size;
        text.FontStyle = FontStyle.Bold;
        text.Color = GameUi.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }

    /// <summary>
    /// Lays out the dealer, then one slot for each egg type, and remembers the first slot's buy
    /// button so that the shop can be given it together with the hand picture.
    /// </summary>
    private static ShopEggUI BuildShop(RectTransform hud)
    {
        var root = FullScreen(hud, "ShopEggUI", new Color(0f, 0f, 0f, 0.55f));
        root.SceneObject.SetActive(false);
        var card = Card(root, "Shop", new Vector2(520f, 560f), new Color(0.98f, 0.9f, 0.75f, 1f));
        var title = GameUi.Label(card, "Egg Dealer", 36, GameUi.Bark, TextAnchor.MiddleCenter, bold: true);
        At(title, new Vector2(0f, 240f), new Vector2(400f, 56f));
        var dealerRect = DefaultControls.NewRect("Dealer", card, new Vector2(120f, 120f));
        At(dealerRect, new Vector2(-170f, 150f), new Vector2(120f, 120f));
        var dealerImage = dealerRect.SceneObject.AddComponent<Image>();
        dealerImage.PreserveAspect = true;
        var dealer = dealerRect.SceneObject.AddComponent<DealerController>();
        dealer.dealerImage = dealerImage;
        dealer.normalSprite = GameUi.Sprite("Art/Icons/Shop");
        // A missing mood picture falls back to the normal one, which is why normalSprite has to be
        // set first.
        dealer.happySprite = GameUi.Sprite("Art/Emoji/Happy_0") ?? dealer.normalSprite;
        dealer.angrySprite = GameUi.Sprite("Art/Emoji/Angry_0") ?? dealer.normalSprite;
        dealerImage.Sprite = dealer.normalSprite;
        var say = GameUi.Label(card, "Fresh eggs, laid while you wait!", 20, GameUi.Ink, TextAnchor.MiddleLeft);
        At(say, new Vector2(60f, 150f), new Vector2(300f, 60f));

        var types = Enum.GetValues<AnimalEggConfig.EggType>();
        // Prices pair with egg types by index, in the order of the enum's numeric values: index 2
        // costs 800. Adding a type needs a sixth price, or prices[i] throws, and renumbering the
        // enum moves the prices.
        int[] prices = [100, 300, 800, 2000, 5000];
        Button? first = null;
        for (int i = 0; i < types.Length; i++)
        {
            // Five slots land at -200, -100, 0, 100 and 200. Each is 96 wide, so there is a gap of
            // 4 between them and the outer edges at 248 stay inside the card's 260; a sixth at 300
            // would fall outside.
            float x = -200f + i * 100f;
            var slotRect = DefaultControls.NewRect($"Slot_{types[i]}", card, new Vector2(96f, 300f));
            At(slotRect, new Vector2(x, -70f), new Vector2(96f, 300f));
            var hen = DefaultControls.NewRect("Hen", slotRect, new Vector2(90f, 90f));
            At(hen, new Vector2(0f, 95f), new Vector2(90f, 90f));
            var henImage = hen.SceneObject.AddComponent<Image>();
            henImage.PreserveAspect = true;
            var eggRect = DefaultControls.NewRect("Egg", slotRect, new Vector2(64f, 80f));
            At(eggRect, new Vector2(0f, 10f), new Vector2(64f, 80f));
            var eggImage = eggRect.SceneObject.AddComponent<Image>();
            eggImage.Sprite = EggArt.IdleSprite(types[i]);
            eggImage.PreserveAspect = true;
            var name = GameUi.Label(slotRect, types[i].ToString(), 16, GameUi.Bark, TextAnchor.MiddleCenter, bold: true);
            At(name, new Vector2(0f, -45f), new Vector2(96f, 24f));
            var buy = GameUi.Button(slotRect, "Buy", "", new Vector2(92f, 50f), GameUi.Leaf, 18);
            At(buy, new Vector2(0f, -90f), new Vector2(92f, 50f));
            // The caption must exist, since it is styled here and then becomes the slot's
            // priceText. The button is created with blank text, and the amount goes to the slot as
            // basePrice.
            var caption = buy.GetComponentInChildren<Text>(includeInactive: true)!;
            GameUi.GoldPrice(caption, 22f, 6f, 12);
            var slot = slotRect.SceneObject.AddComponent<EggSlot>();
            slot.EggType = types[i];
            slot.basePrice = prices[i];
            slot.chickenPos = henImage;
            // The array has two entries whatever loads: the resting hen, which is also the
            // starting picture, and the laying pose, with the chick in its place if that is
            // missing.
            slot.chickenSprites = [GameUi.Sprite("Art/World/Hen/Hen"), GameUi.Sprite("Art/World/Hen/Lay") ?? GameUi.Sprite("Art/World/Hen/Chick")];
            henImage.Sprite = slot.chickenSprites[0];
            slot.eggVisual = eggRect;
            slot.buyButton = buy;
            slot.priceText = caption;
            // Keeps the button of slot 0 and ignores the later ones.
            first ??= buy;
        }

        var close = GameUi.Button(card, "Close", "Close", new Vector2(160f, 56f), GameUi.Berry, 24);
        At(close, new Vector2(0f, -240f), new Vector2(160f, 56f));
        var hand = GameUi.Icon(card, "Art/Icons/Hand", new Vector2(64f, 64f)) ?? GameUi.Icon(card, "Art/Icons/Pointer", new Vector2(64f, 64f));
        // The first buy button's centre is at x -200, y -70 - 90 = -160, so the hand rests 40
        // below it. If the slots move, this position has to follow.
        if (hand is not null) At(hand, new Vector2(-200f, -200f), new Vector2(64f, 64f));
        var shop = root.SceneObject.AddComponent<ShopEggUI>();
        // The hand is passed as null when neither picture loads.
        shop.SetParts(close, hand?.Transform, first);
        return shop;
    }
}
