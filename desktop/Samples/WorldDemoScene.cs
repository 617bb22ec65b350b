/*
 * Builds the whole scene from code in one pass when its definition is loaded: the methods create
 * objects, attach components and hand over references, and the behaviours they attach do the work
 * from then on. Things standing on the ground share the "Object" sorting layer and carry a
 * WorldDemoYSort. The captions, preview frame and spotlight belong to the UI layer, which the
 * preview camera leaves out. Several names must agree across methods and classes: the children
 * "Ring" and "Body", the category "Body" and the labels "Walk0" to "Walk3".
 */
using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// The 2D world's demonstration: a walled park of grass with rocks and eggs sorted by height, a character who walks
/// with the arrows or WASD (animated, blocked by the hedges and rocks, dusting on each step, C swaps costume),
/// three pads that light up, burst confetti and chime when stepped on, an opening highlight with a soft-edged hole,
/// a turning ring mesh, and a preview camera drawing the character into a texture shown in a corner. Left alone,
/// the character strolls between the pads; a headless run does the same.
/// </summary>
public static class WorldDemoScene
{
    /// <summary>The scene's name, for loading it by name.</summary>
    public const string Name = "World Demo";

    /// <summary>
    /// Half the distance between the centre lines of opposite hedges. The hedges are one unit
    /// thick, so the open ground ends half a unit earlier, at 5.5 and 7.5.
    /// </summary>
    private const float HalfWidth = 6f;
    private const float HalfHeight = 8f;

    /// <summary>The build-list entry.</summary>
    public static SceneDefinition Definition() => new(Name, _ => Build());

    /// <summary>
    /// The order follows the references: the pads exist before the player because the stroll route
    /// reads their positions, and the camera gets its target once the player is there. The
    /// spotlight takes pads[1], the pad nearest to the player's start.
    /// </summary>
    private static void Build()
    {
        var camera = MainCamera();
        Ground();
        Walls();
        Scenery();
        var pads = Pads();
        var player = Player(pads);
        camera.GetComponent<WorldDemoFollow>()!.Target = player.Transform;
        Preview(camera, player);
        Spotlight(pads[1]);
        Captions(camera);
    }

    private static Camera MainCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 5.5f;
        camera.BackgroundColor = new Color(0.3f, 0.5f, 0.35f);
        var follow = obj.AddComponent<WorldDemoFollow>();
        // Gives 3.5 on both axes. With a view reaching 5.5 up and down, the lower edge stops at
        // -3.5 - 5.5 = -9, just beyond the south hedge and still on the grass.
        follow.Limit = new Vector2(HalfWidth - 2.5f, HalfHeight - 4.5f);
        // At the top wall the world stops below the caption bar, so the bar never covers the walker.
        follow.ExtraTop = CaptionBarHeight;
        obj.AddComponent<AudioListener>();
        return camera;
    }

    private static void Ground()
    {
        var grass = new SceneObject("Grass");
        // The grass sprite is 64 pixels at 32 per unit, so two units wide; the final half turns
        // the wanted 16 by 20 units into a scale of 8 by 10. That reaches two units past the
        // hedges' centre lines.
        grass.Transform.LocalScale = new Vector3(HalfWidth * 2f + 4f, HalfHeight * 2f + 4f, 1f) * 0.5f;
        var renderer = grass.AddComponent<SpriteRenderer>();
        renderer.Sprite = WorldDemoArt.Grass();
        renderer.SortingLayerName = "Background";
    }

    private static void Walls()
    {
        var hedge = WorldDemoArt.Hedge();
        // Top, bottom, left, right: a ring of hedge blocks, each wall one static box collider.
        Wall("North Hedge", hedge, new Vector2(0f, HalfHeight), new Vector2(HalfWidth * 2f + 1f, 1f));
        Wall("South Hedge", hedge, new Vector2(0f, -HalfHeight), new Vector2(HalfWidth * 2f + 1f, 1f));
        // The side walls are one unit shorter than the full height, spanning -7.5 to 7.5, because
        // the north and south hedges already fill the corners. Overlapping blocks would draw twice
        // there.
        Wall("West Hedge", hedge, new Vector2(-HalfWidth, 0f), new Vector2(1f, HalfHeight * 2f - 1f));
        Wall("East Hedge", hedge, new Vector2(HalfWidth, 0f), new Vector2(1f, HalfHeight * 2f - 1f));
    }

    /// <summary>
    /// The wall object carries the single collider, while the blocks under it are pictures with no
    /// collider of their own. Each block sorts by itself, so a character beside a long side wall is
    /// ordered against the nearby block and not the wall's middle.
    /// </summary>
    private static void Wall(string name, Sprite hedge, Vector2 centre, Vector2 size)
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = new Vector3(centre.x, centre.y, 0f);
        wall.Layer = 8; // "BGCollider"
        wall.AddComponent<BoxCollider2D>().Size = size;
        // Blocks along the wall, sorted like everything else standing on the ground.
        bool across = size.x > size.y;
        // Blocks are one unit wide, so the longer side should be a whole number: 13 for north and
        // south, 15 for west and east.
        int blocks = (int)MathF.Round(across ? size.x : size.y);
        for (int i = 0; i < blocks; i++)
        {
            // Centres the row on the wall: 13 blocks run from -6 to 6. An even count would land on
            // halves.
            float along = i - (blocks - 1) * 0.5f;
            var block = new SceneObject(name + " " + i);
            block.Transform.SetParent(wall.Transform, false);
            block.Transform.LocalPosition = across ? new Vector3(along, 0f, 0f) : new Vector3(0f, along, 0f);
            var renderer = block.AddComponent<SpriteRenderer>();
            renderer.Sprite = hedge;
            renderer.SortingLayerName = "Object";
            block.AddComponent<WorldDemoYSort>();
        }
    }

    private static void Scenery()
    {
        var rock = WorldDemoArt.Rock();
        var shadow = WorldDemoArt.Shadow();
        var rocks = new[] { new Vector2(-2.5f, 2.5f), new Vector2(2.8f, -1.2f), new Vector2(-1.2f, -4.2f) };
        foreach (var at in rocks)
        {
            var obj = Standing("Rock", rock, shadow, at, 1.4f);
            // Only the base blocks, so the character can walk behind the top of the rock.
            var box = obj.AddComponent<BoxCollider2D>();
            // The picture's scale sits on a child, so these are plain world units: the box covers
            // the lowest half unit above the rock's position, although the picture is 1.75 units
            // high.
            box.Size = new Vector2(1.6f, 0.5f);
            box.Offset = new Vector2(0f, 0.25f);
        }
        var egg = Resources.Load<Sprite>("Sprites/egg");
        var tints = new[] { new Color(1f, 0.8f, 0.86f), new Color(0.76f, 0.88f, 1f), new Color(1f, 0.93f, 0.7f) };
        var eggs = new[] { new Vector2(3.5f, 4.5f), new Vector2(-4.2f, -1f), new Vector2(0.6f, 1.2f) };
        // The egg sprite is a loaded resource, and when it is missing the loop does not run and
        // the park simply has no eggs. The tints array must be at least as long as eggs.
        for (int i = 0; i < eggs.Length && egg is not null; i++)
        {
            var obj = Standing("Egg", egg, shadow, eggs[i], 0.9f, tints[i]);
            obj.AddComponent<CircleCollider2D>().Radius = 0.35f;
            // The durations 1.2, 1.5 and 1.8 keep the eggs from rocking in step. The tween turns
            // the parent object, so the shadow tilts along with the picture.
            obj.Transform.TweenRotationZ(6f, 1.2f + 0.3f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    // A thing on the ground: a group (sorted by height) of its shadow and its picture.
    private static SceneObject Standing(string name, Sprite sprite, Sprite shadow, Vector2 at, float scale,
        Color? tint = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at.x, at.y, 0f);
        // The group makes shadow and picture sort as one thing against the rest of the layer; the
        // orders 0 and 1 matter just inside it.
        var group = obj.AddComponent<SortingGroup>();
        group.SortingLayerName = "Object";
        obj.AddComponent<WorldDemoYSort>();
        var under = new SceneObject("Shadow");
        under.Transform.SetParent(obj.Transform, false);
        // Scale goes on the two children and not on the parent, so colliders that callers add to
        // the returned object keep their sizes in world units.
        under.Transform.LocalScale = new Vector3(scale, scale, 1f);
        under.AddComponent<SpriteRenderer>().Sprite = shadow;
        var picture = new SceneObject("Picture");
        picture.Transform.SetParent(obj.Transform, false);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 1;
        renderer.Color = tint ?? Color.White;
        return obj;
    }

    private static WorldDemoPad[] Pads()
    {
        var sprite = WorldDemoArt.Pad();
        var sparkle = Resources.Load<Sprite>("Sprites/sparkle");
        // Index i ties places, glows and the chime pitch together, so a new pad needs an entry in
        // both arrays. The stroll and the spotlight also refer to pads by index.
        var places = new[] { new Vector2(-3.4f, 5f), new Vector2(2.1f, 2.7f), new Vector2(-3.8f, -5.6f) };
        var glows = new[] { new Color(1f, 0.85f, 0.3f), new Color(0.5f, 0.85f, 1f), new Color(1f, 0.5f, 0.75f) };
        var pads = new WorldDemoPad[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var obj = new SceneObject("Pad " + (i + 1));
            obj.Transform.Position = new Vector3(places[i].x, places[i].y, 0f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = "Ground";
            var trigger = obj.AddComponent<CircleCollider2D>();
            trigger.Radius = 0.6f;
            // A trigger reports arrivals without blocking the walker. WorldDemoPad ignores
            // colliders with no rigidbody attached, so hedges and rocks cannot light it.
            trigger.IsTrigger = true;
            obj.AddComponent<AudioSource>().PlayOnAwake = false;

            var ring = new SceneObject("Ring");
            ring.Transform.SetParent(obj.Transform, false);
            var mesh = ring.AddComponent<MeshRenderer>();
            // The inner radius of 0.78 leaves a small gap around the pad, whose painted disc has a
            // radius of 22 / 32, about 0.69.
            mesh.Mesh = WorldDemoArt.Ring(0.78f, 1.05f, 24);
            mesh.SortingLayerName = "Ground";
            mesh.SortingOrder = 1;
            // Starts hidden; WorldDemoPad switches it on while the pad is lit or its pop is
            // fading.
            mesh.Enabled = false;

            Confetti(obj, glows[i], sparkle);
            // Added after the ring and confetti because its OnCreate looks up its parts once and
            // keeps them: a child named "Ring", a particle system among the children, and the
            // renderer and audio source here. A part missing at that moment would stay unused.
            var pad = obj.AddComponent<WorldDemoPad>();
            pad.Glow = glows[i];
            // The pitches 1, 1.25 and 1.5 give base tones of 660, 825 and 990 Hz.
            pad.Chime = WorldDemoArt.Chime(1f + 0.25f * i);
            pads[i] = pad;
        }
        return pads;
    }

    private static void Confetti(SceneObject pad, Color glow, Sprite? sparkle)
    {
        var obj = new SceneObject("Confetti");
        obj.Transform.SetParent(pad.Transform, false);
        var burst = obj.AddComponent<ParticleSystem>();
        burst.SortingLayerName = "Effect";
        var main = burst.Main;
        // With neither autoplay nor looping, the confetti waits for WorldDemoPad to call Play on
        // an arrival and then fires once.
        main.PlayOnAwake = false;
        main.Loop = false;
        main.Duration = 0.5f;
        main.StartLifetime = new ParticleRange(0.6f, 1.1f);
        main.StartSpeed = new ParticleRange(2f, 4.5f);
        main.StartSize = new ParticleRange(0.25f, 0.5f);
        main.StartRotation = new ParticleRange(0f, 360f);
        main.AngularVelocity = new ParticleRange(-360f, 360f);
        main.StartColor = new ParticleColorRange(glow, Color.White);
        main.GravityModifier = 0.6f;
        // World space keeps flying pieces independent of the pad, which changes its scale as it
        // pops.
        main.SimulationSpace = ParticleSystemSimulationSpace.World;
        // No steady stream: the 36 pieces come from the single burst at time 0.
        burst.Emission.RateOverTime = 0f;
        burst.Emission.AddBurst(0f, 36);
        burst.Shape.ShapeType = ParticleSystemShapeType.Circle;
        burst.Shape.Radius = 0.3f;
        burst.ColorOverLifetime.Enabled = true;
        burst.ColorOverLifetime.Color = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        burst.SizeOverLifetime.Enabled = true;
        burst.SizeOverLifetime.Size = AnimationCurve.Linear(0f, 1f, 1f, 0.4f);
        burst.Look.Sprite = sparkle;
    }

    /// <summary>
    /// Assembles the character with physics on the parent and the picture on a child, so the clips
    /// can stretch and lift the picture without moving the collider. The stroll's leg at x = -5 is
    /// tight: the feet span -5.3 to -4.7, between the west hedge's face at -5.5 and an egg reaching
    /// to -4.55.
    /// </summary>
    private static SceneObject Player(WorldDemoPad[] pads)
    {
        var costumes = new[] { WorldDemoArt.Library(WorldDemoArt.Explorer), WorldDemoArt.Library(WorldDemoArt.Sailor) };
        var player = new SceneObject("Player");
        player.Layer = 3; // "Player"
        player.Transform.Position = new Vector3(0f, -1.5f, 0f);
        var group = player.AddComponent<SortingGroup>();
        group.SortingLayerName = "Object";
        player.AddComponent<WorldDemoYSort>();
        player.AddComponent<SpriteLibrary>().SpriteLibraryAsset = costumes[0];
        // The rigidbody makes the pads notice the character. Gravity is off because the world is
        // seen from above and y is a ground direction; rotation is frozen so that a bump against a
        // corner cannot tip him over.
        var body = player.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var feet = player.AddComponent<BoxCollider2D>();
        // A low box at the feet, so the head and body may overlap hedges and rocks while the feet
        // are stopped.
        feet.Size = new Vector2(0.6f, 0.35f);
        feet.Offset = new Vector2(0f, 0.15f);

        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(player.Transform, false);
        shadow.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        shadow.AddComponent<SpriteRenderer>().Sprite = WorldDemoArt.Shadow();
        var look = new SceneObject("Body");
        look.Transform.SetParent(player.Transform, false);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 1;
        // The child's name "Body" is the path the animation clips use, while the first argument is
        // the sprite library's category, which happens to share the name.
        look.AddComponent<SpriteResolver>().SetCategoryAndLabel("Body", "Walk0");

        var dust = new SceneObject("Dust").AddComponent<ParticleSystem>();
        dust.SortingLayerName = "Object";
        dust.SortingOrder = -10_000;
        dust.Main.PlayOnAwake = false;
        dust.Main.StartLifetime = new ParticleRange(0.3f, 0.6f);
        dust.Main.StartSpeed = new ParticleRange(0.3f, 0.8f);
        dust.Main.StartSize = new ParticleRange(0.15f, 0.3f);
        dust.Main.StartColor = new Color(0.85f, 0.8f, 0.65f, 0.7f);
        // Puffs stay where they were emitted as the character walks on.
        dust.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        dust.Shape.ShapeType = ParticleSystemShapeType.Circle;
        dust.Shape.Radius = 0.2f;
        dust.ColorOverLifetime.Enabled = true;
        dust.ColorOverLifetime.Color = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));

        var animator = player.AddComponent<Animator>();
        animator.Controller = WalkController();
        var walker = player.AddComponent<WorldDemoWalker>();
        walker.Costumes = costumes;
        // A loop over the three pads that keeps clear of the rocks and eggs.
        walker.Stroll =
        [
            new(0f, 3.8f), Flat(pads[0]), new(0f, 3.8f), Flat(pads[1]), new(1.6f, 0.2f),
            new(0.4f, -3f), new(0.3f, -5.4f), Flat(pads[2]), new(-5f, -3f), new(-5f, 3.5f),
        ];
        return player;
    }

    private static Vector2 Flat(Component c) => new(c.Transform.Position.x, c.Transform.Position.y);

    // Idle breathes (a scale curve on the body); Walk steps through the four frames, bobbing, with a footstep
    // event on each planted foot. "isWalking" switches between them with a short fade; "speed" paces the walk.
    private static AnimatorController WalkController()
    {
        var controller = new AnimatorController { Name = "walker" };
        controller.AddParameter("isWalking", AnimatorControllerParameterType.Bool);
        controller.AddParameter("speed", AnimatorControllerParameterType.Float).DefaultFloat = 1f;
        var layer = controller.AddLayer("Base");
        // Idle holds the height at 0 and walk holds the stretch at 1, so both clips drive both
        // properties and neither leaves the other's last value behind.
        var idleClip = new AnimationClip { Name = "idle", Duration = 1.6f, SpritePath = "Body", Labels = { "Walk0" } }
            .AddCurve("Body", "Transform.LocalScale.y", Wave(1.6f, 1f, 1.04f))
            .AddCurve("Body", "Transform.LocalPosition.y", AnimationCurve.Constant(0f, 1.6f, 0f));
        // Four labels at 8 frames per second make a cycle of 0.5 seconds. The footsteps at 0.125
        // and 0.375 fall on the starts of frames 1 and 3, where the painted legs are swung.
        var walkClip = new AnimationClip
            {
                Name = "walk", FrameRate = 8f, SpritePath = "Body", Labels = { "Walk0", "Walk1", "Walk2", "Walk3" },
            }
            .AddCurve("Body", "Transform.LocalScale.y", AnimationCurve.Constant(0f, 0.5f, 1f))
            .AddCurve("Body", "Transform.LocalPosition.y", Wave(0.25f, 0f, 0.05f))
            .AddEvent(0.125f, "Footstep")
            .AddEvent(0.375f, "Footstep");
        var idle = layer.AddState("Idle", idleClip);
        var walk = layer.AddState("Walk", walkClip);
        // The parameter defaults to 1, so the walk plays at its normal pace until something sets
        // another value.
        walk.SpeedParameter = "speed";
        idle.AddTransition("Walk").When("isWalking", AnimatorConditionMode.If).Duration = 0.08f;
        walk.AddTransition("Idle").When("isWalking", AnimatorConditionMode.IfNot).Duration = 0.12f;
        return controller;
    }

    /// <summary>
    /// Rises from low to high at half the period and returns, so its ends match: Wave(1.6, 1, 1.04)
    /// peaks at 0.8 seconds.
    /// </summary>
    private static AnimationCurve Wave(float period, float low, float high) => new(
        new Keyframe(0f, low), new Keyframe(period * 0.5f, high), new Keyframe(period, low));

    // A second camera close on the character, drawing into a texture shown framed in the main view's corner.
    private static void Preview(Camera main, SceneObject player)
    {
        var target = new RenderTexture(160, 160) { Name = "preview" };
        var obj = new SceneObject("Preview Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 1.4f;
        camera.TargetTexture = target;
        // Leaves out the UI layer; otherwise the preview could draw its own frame, the captions
        // and the spotlight's dimming into its texture.
        camera.CullingMask = ~(1 << Layers.UI);
        camera.BackgroundColor = new Color(0.95f, 0.9f, 0.75f);
        var follow = obj.AddComponent<WorldDemoFollow>();
        follow.Target = player.Transform;
        follow.Sharpness = 10f;
        // Wider than the main camera's limit: the hedges stop the character before this box does,
        // so the preview can keep him centred even at the edge of the park.
        follow.Limit = new Vector2(HalfWidth, HalfHeight);

        var frame = new SceneObject("Preview Frame") { Layer = Layers.UI };
        frame.Transform.SetParent(main.Transform, false);
        // Parented to the main camera, so the frame moves with the view. The 10 cancels the
        // camera's z of -10 and puts the frame in the world's plane.
        frame.Transform.LocalPosition = new Vector3(-1.9f, -4.1f, 10f);
        var border = frame.AddComponent<SpriteRenderer>();
        // One pixel at 0.6 pixels per unit is about 1.67 units wide. The picture on top is 160 /
        // 100 = 1.6 units, which leaves a thin white rim of about 0.03 on each side.
        border.Sprite = Sprite.Create(new Texture2D(1, 1) { Name = "white" }.Filled(Color.White), new Rect(0, 0, 1, 1),
            new Vector2(0.5f, 0.5f), 0.6f);
        border.Color = new Color(1f, 1f, 1f, 0.9f);
        border.SortingLayerName = "UI";
        var picture = new SceneObject("Preview Picture") { Layer = Layers.UI };
        picture.Transform.SetParent(frame.Transform, false);
        var shown = picture.AddComponent<SpriteRenderer>();
        shown.Sprite = Sprite.Create(target.Texture, new Rect(0, 0, 160, 160), new Vector2(0.5f, 0.5f), 100f);
        shown.SortingLayerName = "UI";
        shown.SortingOrder = 1;
    }

    private static void Spotlight(WorldDemoPad pad)
    {
        var obj = new SceneObject("Spotlight") { Layer = Layers.UI };
        var dimmer = obj.AddComponent<HoleDimmer>();
        dimmer.Target = pad.GetComponent<SpriteRenderer>();
        dimmer.Padding = 18f;
        dimmer.CornerRadius = 40f;
        dimmer.Color = new Color(0.05f, 0.08f, 0.12f, 0.6f);
        dimmer.SortingLayerName = "UI";
        // Below the preview frame, caption bar and texts on the same sorting layer, so these stay
        // bright while the rest is dimmed.
        dimmer.SortingOrder = -100;
        // Added after the dimmer has its colour, because WorldDemoSpotlight.OnCreate stores the
        // dimmer's alpha, here 0.6, as the level to hold. It fades once its time is up or this pad
        // has had an arrival.
        obj.AddComponent<WorldDemoSpotlight>().Pad = pad;
    }

    /// <summary>
    /// Shared by the bar's size and the main camera's extra travel. At the top the view ends at 3.5
    /// + 1.45 + 5.5 = 10.45, and the bar's lower edge is at 9, matching the -9 at the bottom.
    /// </summary>
    private const float CaptionBarHeight = 1.45f;

    private static void Captions(Camera camera)
    {
        // A dark bar behind the captions: readable over any ground.
        var bar = new SceneObject("Caption Bar") { Layer = Layers.UI };
        bar.Transform.SetParent(camera.Transform, false);
        // Lines the bar's upper edge up with the top of the view: its centre is at 5.5 - 0.725 =
        // 4.775, so it covers 4.05 to 5.5, and both captions must fit in that band.
        bar.Transform.LocalPosition = new Vector3(0f, camera.OrthographicSize - CaptionBarHeight * 0.5f, 10f);
        bar.Transform.LocalScale = new Vector3(40f, CaptionBarHeight, 1f);
        var shade = bar.AddComponent<SpriteRenderer>();
        var pixel = new Texture2D(1, 1) { Name = "Caption Bar" }.Filled(Color.White);
        // One pixel at one pixel per unit makes a unit square, so the scale above is the bar's
        // size in world units. The width of 40 is generous, to span wide windows too.
        shade.Sprite = Sprite.Create(pixel, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), 1f);
        shade.Color = new Color(0.05f, 0.1f, 0.07f, 0.72f);
        shade.SortingLayerName = "UI";
        shade.SortingOrder = 5;
        Caption(camera, "Title", "World Demo", new Vector3(0f, 4.7f, 10f), 0.6f);
        Caption(camera, "Help", "arrows / WASD: walk    C: costume", new Vector3(0f, 4.15f, 10f), 0.28f);
    }

    /// <summary>
    /// Text hangs from the camera so it stays put on screen, with order 10 to draw over the bar's
    /// 5.
    /// </summary>
    private static void Caption(Camera camera, string name, string text, Vector3 at, float size)
    {
        var obj = new SceneObject(name) { Layer = Layers.UI };
        obj.Transform.SetParent(camera.Transform, false);
        obj.Transform.LocalPosition = at;
        var label = obj.AddComponent<WorldText>();
        label.Text = text;
        label.FontSize = size;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        label.SortingLayerName = "UI";
        label.SortingOrder = 10;
    }

    /// <summary>
    /// Fills the given texture in place and returns that same object, so it can be chained onto a
    /// constructor call.
    /// </summary>
    private static Texture2D Filled(this Texture2D texture, Color color)
    {
        var pixels = new Color[texture.Width * texture.Height];
        Array.Fill(pixels, color);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
