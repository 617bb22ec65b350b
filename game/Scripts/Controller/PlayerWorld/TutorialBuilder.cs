/*
 * Creates the tutorial objects and hands each the references it needs, leaving the running of them
 * to TutorialDirector. Build puts the managers and the director on one inactive object, calls
 * BuildDialogue and BuildFade for the HUD parts, and activates the object once the director has
 * been set up. The dialogue view stays hidden until the director opens it, and when the dialogue
 * ends the director points the fade at the dealer.
 */
using EchoEngine;

/// <summary>
/// Builds the two tutorials' pieces: the gameplay tutorial with its land targets, the dialogue tutorial with the
/// keeper's dialogue view on the HUD, and the full-screen dim with its soft-edged hole.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>
    /// Does not list the director: PlayerPiece fetches it from Game's object, so the two must stay
    /// on the same one.
    /// </summary>
    public sealed record Parts(TutorialGameManager Game, TutorialManager Dialogue, DialogueView View, TutFade Fade);

    /// <summary>
    /// The dealer may be null in a scene without one; the director then skips the highlight after
    /// the dialogue.
    /// </summary>
    public static Parts Build(Transform world, RectTransform hud, Camera camera, Transform? dealer)
    {
        var systems = new SceneObject("Tutorials");
        systems.SetActive(false);
        systems.Transform.SetParent(world, false);
        var game = systems.AddComponent<TutorialGameManager>();
        game._eggPosition = dealer;
        var lands = Enum.GetValues<AnimalLandType>();
        // Indexed by the enum's number, which works as long as the land values run from 0 without
        // gaps.
        game._areaTarget = new Transform?[lands.Length];
        foreach (var land in lands)
        {
            var marker = new SceneObject("Land Target " + land);
            marker.Transform.SetParent(systems.Transform, false);
            var centre = ParkLayout.ShapeOf(land).Centre;
            // A world position, set after parenting, so the marker lands on the centre wherever
            // the parent stands.
            marker.Transform.Position = new Vector3(centre.x, centre.y, 0f);
            game._areaTarget[(int)land] = marker.Transform;
        }
        var view = BuildDialogue(hud);
        var dialogue = systems.AddComponent<TutorialManager>();
        dialogue._dialogueView = view;
        var fade = BuildFade(hud, camera);
        systems.AddComponent<TutorialDirector>().Setup(dialogue, view, fade, dealer);
        systems.SetActive(true);
        return new Parts(game, dialogue, view, fade);
    }

    public static DialogueView BuildDialogue(RectTransform hud)
    {
        var root = DefaultControls.NewRect("Dialogue View", hud, Vector2.Zero);
        // Hidden while it is built and left so on return.
        root.SceneObject.SetActive(false);
        DefaultControls.Stretch(root, 0f, 0f, 0f, 0f);
        var shade = DefaultControls.NewRect("Shade", root, Vector2.Zero);
        DefaultControls.Stretch(shade, 0f, 0f, 0f, 0f);
        // The shade covers the screen behind the panel and is the view's one tap target. Panel,
        // keeper, text and arrow turn their raycasts off, so a tap on them reaches the shade's
        // button as well.
        var tap = shade.SceneObject.AddComponent<Image>();
        tap.Color = new Color(0f, 0f, 0f, 0.35f);
        var button = shade.SceneObject.AddComponent<Button>();
        button.TargetGraphic = tap;
        // No transition, or the whole screen would change tint with each press.
        button.Transition = SelectableTransition.None;

        var panel = DefaultControls.NewRect("Panel", root, new Vector2(500f, 220f));
        GameUi.Place(panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(500f, 200f));
        var panelImage = panel.SceneObject.AddComponent<Image>();
        panelImage.Sprite = GameUi.Sprite("Art/UI/Panel");
        panelImage.ImageType = ImageType.Sliced;
        panelImage.RaycastTarget = false;

        var keeperRect = DefaultControls.NewRect("Keeper", root, new Vector2(190f, 190f));
        GameUi.Place(keeperRect, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(10f, 300f), new Vector2(190f, 190f));
        var keeper = keeperRect.SceneObject.AddComponent<Image>();
        keeper.PreserveAspect = true;
        keeper.RaycastTarget = false;

        var text = GameUi.Label(panel, "", 24, GameUi.Ink, TextAnchor.UpperLeft, bold: true);
        DefaultControls.Stretch(text.RectTransform, 30f, 40f, 30f, 30f);
        text.RaycastTarget = false;

        var arrowRect = DefaultControls.NewRect("Next", panel, new Vector2(40f, 40f));
        GameUi.Place(arrowRect, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-34f, 44f), new Vector2(40f, 40f));
        var arrow = arrowRect.SceneObject.AddComponent<Image>();
        arrow.Sprite = GameUi.Sprite("Art/UI/Arrow");
        arrow.PreserveAspect = true;
        arrow.RaycastTarget = false;
        // Uses the picture of the arrow that follows the player, turned half way round.
        arrowRect.LocalRotation = Quaternion.Euler(0f, 0f, 180f);

        var view = root.SceneObject.AddComponent<DialogueView>();
        view._dialogueText = text;
        view.arrow = arrowRect.SceneObject;
        view.characterImage = keeper;
        // Both moods are loaded up front and the keeper's image gets no sprite here, so the view
        // has to choose one.
        view.happyImage = GameUi.Sprite("Art/UI/Keeper/Happy");
        view.sadImage = GameUi.Sprite("Art/UI/Keeper/Sad");
        button.OnClick.AddListener(view.OnClickSkipButton);
        return view;
    }

    public static TutFade BuildFade(RectTransform hud, Camera camera)
    {
        var highlight = DefaultControls.NewRect("Tutorial Highlight", hud, new Vector2(170f, 170f));
        // Both anchors on the same point keep the highlight at its own size when the HUD is
        // resized, with its position measured from the centre.
        highlight.AnchorMin = highlight.AnchorMax = new Vector2(0.5f, 0.5f);
        // Not a HUD child: it is a scene object sorted on the effect layer, above the player's
        // labels and ring, which end at 30002.
        var dimObject = new SceneObject("Tutorial Dim");
        var dim = dimObject.AddComponent<HoleDimmer>();
        dim.SortingLayerName = ParkSorting.Effect;
        dim.SortingOrder = 31000;
        dim.CornerRadius = 60f;
        var fade = highlight.SceneObject.AddComponent<TutFade>();
        fade._tutObj = highlight;
        // The HUD's root must carry the canvas itself. The fade gets canvas and camera because its
        // target stands in the world while the highlight is a HUD rect.
        fade._canvas = hud.GetComponent<Canvas>();
        fade._worldCamera = camera;
        fade._tutorialFadeImage = dim;
        fade.Smoothness = 1f;
        return fade;
    }
}
