/*
 * Plays a case opening as a function of one clock, the time field. Play dresses the stage for the
 * prize, sets time to zero and hides the other canvases; OnFrame then advances time and Pose
 * derives rotations, light, prize and caption from it. Finish jumps ahead to the caption, and
 * Collect stops the clock, brings the hidden canvases back and raises Collected. Stage and Root
 * are built once in the constructor and reused, and the owner must put both in the scene before
 * playing.
 */
namespace Krvl.Game;

/// <summary>
/// The opening of a case, in its own corner of the world with its own camera: the case shakes, its lid flies open on
/// a light in the prize's rarity colour, and the prize rises out of it, a car's skin as a small model of the car.
/// Then the caption names the prize, and the player collects it.
/// </summary>
public sealed class CaseOpening : Component
{
    /// <summary>Well below the garage's floor, where its camera, which sees only the stage, is alone.</summary>
    private static readonly Vector3 StagePoint = new(0, -80, 0);

    /// <summary>
    /// These are seconds, except the lid's angle. The case shakes until 0.85, the lid turns until
    /// 1.3, the prize rises from 1.075 to 1.975 and the caption comes at 1.8, when the prize has
    /// about 99% of its height.
    /// </summary>
    private const float ShakeEnds = 0.85f;
    private const float LidOpens = 0.45f;
    private const float PrizeRises = 0.9f;
    private const float CaptionAt = ShakeEnds + LidOpens + 0.5f;
    private const float OpenLid = -108;

    private static readonly Vector3 CameraPoint = new(0, 1.5f, 4.2f);
    private static readonly Vector3 LookAt = new(0, 0.2f, 0);
    private static readonly Vector3 PrizeStart = new(0, 0.25f, 0);
    private static readonly Vector3 PrizeEnd = new(0, 0.85f, 0);

    private readonly SceneObject chest = new("Chest");
    private readonly SceneObject lid = new("Lid");
    private readonly SceneObject prize = new("Prize");
    private readonly SceneObject glow = new("Glow");
    private readonly Light caseLight = Light.Point(Colour.White, 4, 0);
    /// <summary>
    /// Emitting is off, so sparks come only from the burst in Pose.
    /// </summary>
    private readonly ParticleEmitter sparks = new(Sparks)
    {
        Emitting = false,
        Speed = 2.2f,
        Size = 0.05f,
    };
    private readonly MeshView pedestal;
    private readonly Label rarity = Ui.Badge().Named("case_prize_rarity");
    private readonly Label name = Ui.Heading().Named("case_prize_name");
    private readonly Label note = Ui.Text().Muted().Named("case_prize_note");
    private readonly Widget caption;
    /// <summary>
    /// The canvases that Cover hid, kept so that Collect shows these again and no others.
    /// </summary>
    private readonly List<Canvas> covered = [];
    private CaseRarity shownRarity;
    /// <summary>
    /// Infinity means that no opening is running, and OnFrame then does nothing.
    /// </summary>
    private float time = float.PositiveInfinity;
    /// <summary>
    /// Pose runs on every frame, so these two flags let each sound start once in an opening; Play
    /// resets them.
    /// </summary>
    private bool lidSounded;
    private bool prizeSounded;

    private static readonly ParticleLook Sparks = new()
    {
        Shape = ParticleShape.Dot,
        Lifetime = 1.4f,
        Spread = 35,
        Weight = 0.35f,
        Drag = 1.2f,
        Glow = 1,
        Growth = 0.4f,
        Limit = 120,
    };

    private static readonly Lazy<Mesh> Floor = new(() =>
        Solid.Cylinder(40, 0.05f, 64).At(y: -0.05f).Painted(Colour.Hex(0x161C25)).ToMesh()
    );

    private static readonly Lazy<Mesh> Plinth = new(() =>
        Solid.Cylinder(0.72f, 0.06f, 48, bevel: 0.02f).At(y: -0.03f).Painted(Colour.White).ToMesh()
    );

    /// <summary>
    /// A thin sheet 0.1 below the chest's rim and 80% of its width and depth, so it stays inside
    /// the walls and is seen as the lid lifts.
    /// </summary>
    private static readonly Lazy<Mesh> Core = new(() =>
        Solid.Box(CaseModels.Width * 0.8f, 0.02f, CaseModels.Depth * 0.8f).At(y: CaseModels.Height - 0.1f).ToMesh()
    );

    public CaseOpening()
    {
        // Must exist before BuildStage, which puts it into the floor's object.
        pedestal = new MeshView(Plinth.Value, new Material { Glow = 0.6f });
        Stage = BuildStage();
        Stage.Hide();
        var collect = Ui.Primary("case_collect", Collect, Icons.Check).Named("case_collect");
        caption = Ui.Column(
                Ui.Row(rarity).Packed(Align.Centre),
                name.Set(it => it.TextAlign = Align.Centre),
                note.Set(it => it.TextAlign = Align.Centre),
                Ui.Actions(collect)
            )
            .Styled(Theme.Panel)
            .Padded(Theme.Padding)
            .Spaced(Theme.Gap)
            .Wide(520)
            .At(Dock.Bottom)
            .Margined(new(0, 0, 0, 48))
            .EasingIn(rise: 24)
            .Hidden();
        Root = Ui.Screen(caption)
            .Named(nameof(CaseOpening))
            .Set(it => (it.Order, it.IsModal) = (CanvasOrder.Dialogs + 10, true))
            .Hidden()
            .With(this);
    }

    /// <summary>The prize caption over the picture; put it in the scene with <see cref="Stage"/>.</summary>
    public Canvas Root { get; }

    /// <summary>The case, its light, the prize and the camera; hidden until a case is opened.</summary>
    public SceneObject Stage { get; }

    /// <summary>Raised when the player has collected the prize and the garage is back in view.</summary>
    public event Action? Collected;

    public bool IsPlaying => Root.Shown;

    /// <summary>Opens a case in view, with the prize that the server drew.</summary>
    public void Play(LootCase box, CaseRarity prizeRarity, string? itemId, Phrase prizeName, Phrase prizeNote)
    {
        shownRarity = prizeRarity;
        var colour = Theme.Rarity(prizeRarity);
        Dress(chest, CaseModels.Of(box).Chest);
        Dress(lid, CaseModels.Of(box).Lid);
        // Destroys the last prize first, or the two models would stand in each other. The list is
        // a copy, because destroying a child may change the children being walked.
        foreach (var old in prize.Children.ToList())
            old.Destroy();
        prize.Add(PrizeModel(itemId, box, colour));
        caseLight.Colour = sparks.Colour = colour;
        pedestal.Material = pedestal.Material with { Tint = colour.Shaded(0.55f) };
        // BuildStage gave the glow its mesh, so the view is there to take the new material.
        glow.Get<MeshView>()!.Material = new Material
        {
            Glow = 1,
            Tint = colour,
            Unlit = true,
        };
        // The phrase key is the enum's name in lower case, as in case_rarity_legendary; the
        // invariant culture keeps it the same in every language.
        rarity.Phrase = "case_rarity_" + prizeRarity.ToString().ToLowerInvariant();
        rarity.Look = rarity.Look with { Fill = colour };
        name.Phrase = prizeName;
        note.Phrase = prizeNote;
        note.Shown = !prizeNote.IsEmpty;
        (time, lidSounded, prizeSounded) = (0, false, false);
        // Puts everything at its state for time zero before the stage is shown, so the end of the
        // last opening doesn't flash up: the lid is shut, and the glow and prize are hidden.
        Pose();
        caption.Hide();
        Cover();
        Stage.Show();
        Root.Show();
        CaseSounds.Play(CaseSounds.Rattle);
    }

    /// <summary>Skips what is left of the opening, as a click on the picture does.</summary>
    public void Finish()
    {
        // Only ever moves forward: at 0.5 the time becomes 1.8, while at 3 it stays 3. Pose then
        // starts the sounds not yet played and shows the caption.
        time = MathF.Max(time, CaptionAt);
        Pose();
    }

    /// <summary>
    /// Stops the clock and restores the view before raising Collected, so a handler finds the
    /// garage visible and the covered list empty. Canvases destroyed in the meantime are left out.
    /// </summary>
    public void Collect()
    {
        time = float.PositiveInfinity;
        Root.Hide();
        Stage.Hide();
        foreach (var canvas in covered.Where(canvas => canvas.IsAlive))
            canvas.Show();
        covered.Clear();
        Collected?.Invoke();
    }

    /// <summary>The garage's screen and its windows step aside while the case opens, and come back after.</summary>
    private void Cover()
    {
        // Takes only canvases that are shown, so one that was already hidden stays hidden
        // afterwards. Nested canvases are passed over, since they go with the canvas that holds
        // them.
        covered.AddRange(
            Scenes.Active<Canvas>().Where(canvas => canvas != Root && canvas.Shown && canvas.Parent?.Canvas is null)
        );
        foreach (var canvas in covered)
            canvas.Hide();
    }

    protected override void OnFrame()
    {
        if (float.IsPositiveInfinity(time))
            return;
        time += Clock.Delta;
        // The mouse counts only until the caption is up, because from then on a click is meant for
        // the collect button. The && binds before the ||, so Space has no such condition.
        if (InputState.Current.WasPressed(Key.Space) || InputState.Current.WasPressed(Key.MouseLeft) && !caption.Shown)
            Finish();
        Pose();
    }

    /// <summary>Puts everything where it is at this moment of the opening.</summary>
    private void Pose()
    {
        var shaking = Math.Clamp(time / ShakeEnds, 0, 1);
        // The swing grows steadily towards 4 degrees and drops to zero when the shake ends. The
        // lid and glow hang from the chest and shake with it.
        var shake = shaking < 1 ? MathF.Sin(time * 46) * 4 * shaking : 0;
        chest.LocalRotation = Rotations.Euler(0, 0, shake);

        // At time 1.075 half of the lid's share has passed, which Ease turns into 0.875: the lid
        // stands at -94.5 degrees and the light at about 3.06.
        var opening = Ease(Math.Clamp((time - ShakeEnds) / LidOpens, 0, 1));
        lid.LocalRotation = Rotations.Euler(OpenLid * opening, 0, 0);
        caseLight.Intensity = 3.5f * opening;
        glow.Shown = opening > 0;
        if (opening > 0 && !lidSounded)
        {
            lidSounded = true;
            CaseSounds.Play(CaseSounds.Lid);
        }

        // The prize starts when the lid is halfway through its time, so that it doesn't pass
        // through a shut lid.
        var rising = Ease(Math.Clamp((time - ShakeEnds - LidOpens * 0.5f) / PrizeRises, 0, 1));
        prize.Shown = rising > 0;
        prize.LocalPosition = Vector3.Lerp(PrizeStart, PrizeEnd, rising);
        // Depends on time and not on rising, so the prize goes on turning while the caption waits
        // for the player.
        prize.LocalRotation = Rotations.Yaw(200 + time * 40);
        prize.LocalScale = Vector3.One * (0.4f + 0.6f * rising);
        if (rising > 0 && !prizeSounded)
        {
            prizeSounded = true;
            // A higher rarity throws more sparks: a value of 2 gives 100, within the look's limit
            // of 120.
            sparks.Burst(40 + 30 * (int)shownRarity);
            CaseSounds.Play(CaseSounds.Chime(shownRarity));
        }
        if (time >= CaptionAt && !caption.Shown)
            caption.Show();
    }

    /// <summary>
    /// Starts fast and settles gently: 0 gives 0, 0.5 gives 0.875 and 1 gives 1. The share must
    /// already be clamped to 0 to 1.
    /// </summary>
    private static float Ease(float share) => 1 - (1 - share) * (1 - share) * (1 - share);

    private SceneObject BuildStage()
    {
        var camera = new Camera
        {
            FieldOfView = 40,
            Background = Colour.Hex(0x10151C),
            Atmosphere = Workshop.Light with { AmbientStrength = 0.8f, LightStrength = 1.1f },
        };
        var stage = new SceneObject("Case stage").At(StagePoint);
        camera.Subject = stage;
        // The lid's model has its origin on the hinge line, so this holder at the chest's top back
        // edge lets Pose open the lid by rotation alone.
        var hinge = new SceneObject("Hinge").At(new Vector3(0, CaseModels.Height, -CaseModels.Depth / 2));
        hinge.Add(lid);
        chest.Add(hinge);
        glow.Add(new MeshView(Core.Value));
        chest.Add(glow);
        return stage.Holding(
            new SceneObject("Case camera").At(CameraPoint, Rotations.Facing(LookAt - CameraPoint)).With(camera),
            new SceneObject("Floor").With(new MeshView(Floor.Value), pedestal),
            new SceneObject("Key light")
                .At(new Vector3(1.2f, 3.2f, 2.2f), Rotations.Facing(new Vector3(-1.2f, -3, -2.2f)))
                .With(Light.Spot(Colour.Hex(0xFFF1DC), 10, 40, 2.4f)),
            new SceneObject("Case light").At(new Vector3(0, 0.75f, 0.1f)).With(caseLight),
            new SceneObject("Sparks").At(new Vector3(0, 0.45f, 0), Rotations.Facing(Vectors.Up)).With(sparks),
            chest,
            prize
        );
    }

    private static void Dress(SceneObject holder, MeshPart[] parts)
    {
        // Removes only the views on the holder itself; the chest's hinge and glow are child
        // objects and stay.
        foreach (var old in holder.Components.OfType<MeshView>().ToList())
            old.Destroy();
        foreach (var part in parts)
            holder.Add(new MeshView(part.Mesh, part.Material));
    }

    /// <summary>A car's skin as a small model of the car, a hat as itself, gold and the rest as a token.</summary>
    private static SceneObject PrizeModel(string? itemId, LootCase box, Colour colour)
    {
        // Each kind is tried in turn, and an id that names no known car or hat falls through to
        // the token.
        if (itemId is not null && PrizeLabels.SkinOf(itemId) is var (car, skin) && Fleet.Named(car) is { } definition)
        {
            // Skins are counted from 1 in the id and from 0 in the array; a number out of range
            // takes the nearest skin.
            var model = CarModelBuilder.Build(definition, Math.Clamp(skin - 1, 0, definition.Skins.Length - 1));
            var whole = model.ShowTrailers();
            // Makes the longer horizontal side 1.25, so a car 5 long is scaled by 0.25.
            var scale = 1.25f / MathF.Max(whole.Size.X, whole.Size.Z);
            model.Owner.LocalScale = Vector3.One * scale;
            // Puts the middle of the car's footprint on the prize's origin with its lowest point
            // at height zero. The bounds are unscaled, so the offset is scaled too.
            model.Owner.LocalPosition = -whole.Centre.WithY(whole.Min.Y) * scale;
            return model.Owner;
        }
        if (
            itemId is not null
            && itemId.StartsWith(ItemIds.HatPrefix, StringComparison.Ordinal)
            && int.TryParse(itemId.AsSpan(ItemIds.HatPrefix.Length), out var number)
            && HatModels.Build(number) is { } hat
        )
        {
            hat.LocalScale = Vector3.One * 0.9f;
            return hat;
        }
        // The disc's radius is 0.3, so this height stands its edge on the origin.
        var token = new SceneObject("Token").At(new Vector3(0, 0.3f, 0));
        var face = itemId is null ? Theme.Gold : colour;
        foreach (var part in Token(face))
            token.Add(new MeshView(part.Mesh, part.Material));
        return token;
    }

    /// <summary>
    /// Both discs are pitched upright to face the camera. The five-sided one is 0.02 thicker, so it
    /// stands out by 0.01 on either side.
    /// </summary>
    private static MeshPart[] Token(Colour face) =>
        (
            Solid
                .Cylinder(0.3f, 0.07f, 40, bevel: 0.02f)
                .Turned(pitch: 90)
                .Painted(face)
                .Made(new Material { Gloss = 0.8f, Metal = 0.7f })
            + Solid
                .Cylinder(0.2f, 0.09f, 5, bevel: 0.01f)
                .Turned(pitch: 90)
                .Painted(face.Shaded(0.7f))
                .Made(new Material { Gloss = 0.5f, Glow = 0.2f })
        ).ToParts();
}
