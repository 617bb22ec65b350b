using EchoEngine;

/// <summary>The player's world piece: the character, its camera, controls, tutorials and emoji.</summary>
public sealed class PlayerPiece
{
    public required Player Player;
    public required CameraController Camera;
    public required MobileController Controls;
    public required TutorialBuilder.Parts Tutorials;
    public required TutorialDirector Director;
    public required FloatingEmojiController Emoji;

    /// <summary>Where the player starts: in the meadow, below the house and clear of the egg dealer's stall.</summary>
    public static readonly Vector3 Start = new(2.4f, 1.4f, 0f);

    /// <summary>
    /// The camera looks a little below the keeper, so that the keeper and the park below it stand clear of the
    /// action buttons in the bottom corner.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0f, -1.5f, -10f);

    /// <summary>
    /// Builds the piece under the world and the HUD: the player at <see cref="Start"/>, the camera controller on
    /// the camera, the controls, the tutorials and the floating emoji.
    /// </summary>
    public static PlayerPiece Build(Transform world, RectTransform hud, Camera camera)
    {
        ChooseCharacterTemplate.Register();
        var emoji = EmojiPool.Ensure();
        var player = PlayerBuilder.Build(world, Start, PlayerModule.CostumeLibrary(CostumeID.Girl));
        var cameraController = camera.SceneObject.GetComponent<CameraController>() ?? camera.SceneObject.AddComponent<CameraController>();
        cameraController._camera = camera;
        cameraController._cameraOffset = CameraOffset;
        cameraController.Init(player);
        camera.Transform.Position = player.Transform.Position + cameraController._cameraOffset;
        var controls = ControlsBuilder.Build(hud);
        var dealer = EngineObject.FindFirstObjectByType<EggDealerBuilding>(includeInactive: true);
        var tutorials = TutorialBuilder.Build(world, hud, camera, dealer?.Transform);
        var director = tutorials.Game.GetComponent<TutorialDirector>()!;
        if (GameOptions.DeveloperMode) AddColliderScanner(world);
        AddHouseDoor(world);
        director.Controls = controls.SceneObject;
        return new PlayerPiece
        {
            Player = player,
            Camera = cameraController,
            Controls = controls,
            Tutorials = tutorials,
            Director = director,
            Emoji = emoji,
        };
    }

    // A developer run outlines the colliders around the player's start (the meadow, the house, the dealer).
    private static void AddColliderScanner(Transform world)
    {
        var scanner = new SceneObject("Collider Scanner").AddComponent<Collider2DScannerDebug>();
        scanner.Transform.SetParent(world, false);
        scanner.boxCenter = new Vector2(Start.x - 2f, Start.y + 1.5f);
        scanner.boxSize = new Vector2(12f, 9f);
    }

    /// <summary>Standing at the house's door for the ring's two seconds opens the house upgrade view.</summary>
    public static InteractPlayer AddHouseDoor(Transform world)
    {
        var door = new SceneObject("House Door") { Layer = Layers.NameToLayer("Interactable") };
        door.Transform.SetParent(world, false);
        door.Transform.Position = new Vector3(ParkLayout.House.x, ParkLayout.House.y - 1.6f, 0f);
        var area = door.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(2.4f, 1.4f);
        area.IsTrigger = true;
        var house = door.AddComponent<InteractPlayer>();
        house.objectType = InteractPlayer.ObjectType.HouseMain;
        house.OpensView = () => ParkHud.Current?.ShowHouseUpgrade();
        return house;
    }
}
