/*
 * Builds small props out of blocks, cached meshes and one behaviour component each, and wires
 * their prompts, buttons and sliders to that component. A builder places the body first, then adds
 * the component, then hands it the parts it drives or subscribes its methods to events. Songs
 * stands apart: it writes the tune files and creates the manager that is pointed at their folder.
 * Meshes are shared through a cache by key, so whatever changes a shape or its paint has to be
 * part of the key.
 */
using Tavrin.Core;
using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Small things that dress a place and do one thing: a radio, a recharging station, a vending machine, a clock.</summary>
public static class Props
{
    /// <summary>
    /// A radio on a table with its panel: using it takes the view to the panel, where its songs are played, paused,
    /// skipped, sought and chosen from the list. The songs are those of the scene's songs manager.
    /// </summary>
    public static radioSystem Radio(string name, Vec3 position, float yaw)
    {
        var table = Scenery.Block(position, new(1.2f, 0.8f, 0.6f), Scenery.Palette.Wood.Shade(0.7f), yaw);
        table.Name = name;
        // Stands on the table, which is 0.8 high; the mesh below starts at the set's own zero
        // height for the same reason.
        var set = table.AddChild($"{name} Set", new(0, 0.8f, 0.1f));
        set.AddMesh(
            Meshes.Cached(
                "Radio",
                shape =>
                    shape
                        .Paint(Scenery.Palette.Trim.Shade(0.6f))
                        .Box(new(0, 0.32f, 0), new(1.1f, 0.64f, 0.16f), bevel: 0.03f)
                        .Paint(Theme.Muted)
                        .Cylinder(new(0.44f, 0.64f, 0), new(0.44f, 0.95f, 0), 0.008f)
            )
        );

        var view = set.AddChild($"{name} View", new(0, 0.32f, -0.85f));
        var device = Screens.Viewed(table, "Use radio", view);
        // The case is 0.16 deep, so its front is at -0.08; the panel floats 0.005 before it to
        // keep the two surfaces from flickering through each other.
        var canvas = Theme.WorldCanvas($"{name} Panel", set, new(0, 0.32f, -0.085f), new(210, 120), 200);
        canvas.Plate("Back", Theme.Night.WithAlpha(0.9f), 6).Stretched();
        var radio = device.Object.Add(new radioSystem { radioVolume = 0.8f, repeatList = false });
        device.Object.Add(new AudioSource { SpatialBlend = 0 });
        // Flips the current state instead of setting one, so the same event both turns the radio
        // on and turns it off.
        device.functionToUseDevice.Add(radio, static r => r.setRadioActiveState(!r.radioActive));

        radio.currentSongNameText = canvas
            .Label("...", size: 14, bold: true)
            .Tinted(Theme.Accent)
            .At(Anchor.TopLeft, 10, -8);
        var controls = canvas.Row("Controls", 22, 4).At(Anchor.TopLeft, 10, -32).Wide(120);
        Control(controls, "Previous", Icons.ChevronLeft).Clicked.Add(radio, static r => r.setPreviousSong());
        var play = Control(controls, "Play", Icons.Play);
        play.Clicked.Add(radio, static r => r.playCurrentSong());
        // The inner assignment hides the play button and yields false, which is negated to show
        // the pause button. The handler reads both from the radio when clicked, so it may be added
        // before they are assigned below.
        play.Clicked.Add(radio, static r => r.pauseButton.Active = !(r.playButton.Active = false));
        var pause = Control(controls, "Pause", Icons.Pause);
        pause.Clicked.Add(radio, static r => r.pauseCurrentSong());
        // The mirror of the play handler: hides pause and shows play.
        pause.Clicked.Add(radio, static r => r.playButton.Active = !(r.pauseButton.Active = false));
        // Matches a radio that is not playing yet, so that only one of the pair is visible at
        // first.
        pause.Object.Active = false;
        Control(controls, "Stop", Icons.Close).Clicked.Add(radio, static r => r.stopCurrentSong());
        Control(controls, "Next", Icons.ChevronRight).Clicked.Add(radio, static r => r.setNextSong());
        (radio.playButton, radio.pauseButton) = (play.Object, pause.Object);

        var seek = canvas.Slider("Position", width: 120).At(Anchor.BottomLeft, 10, 30);
        radio.songLenghtSlider = seek;
        var drag = seek.Object.Add(new PointerEvents());
        // The flag marks the slider as held by the player between the start and end of a drag. On
        // release the seek is registered ahead of clearing the flag, so the chosen position is
        // used while the slider still counts as held.
        drag.BeginDrag.Add(radio, static r => r.setMovingSongLenghtSliderState(true));
        drag.EndDrag.Add(radio, static r => r.setSongPart());
        drag.EndDrag.Add(radio, static r => r.setMovingSongLenghtSliderState(false));
        var volume = canvas.Scrollbar("Volume", 90).At(Anchor.BottomLeft, 140, 10);
        radio.volumeScrollbar = volume;
        // The new value is ignored because the radio already holds the scrollbar, which is why it
        // is assigned before this subscription.
        volume.Changed.Add(radio, static (r, _) => r.setRadioVolume());

        var list = canvas.Column("Songs", 70, 3).At(Anchor.TopRight, -6, -8);
        // The column serves as both the list's content and the parent of its elements.
        radio.songListContent = radio.songListElementParent = list.Object;
        var element = list.Button("Song", width: 70).Called("Song List Element");
        // Relies on the button having a child called "Text"; without one this throws while the
        // radio is being built.
        element.Object.Transform.Find("Text")!.Object.Require<Text>().FontSize = 10;
        RectTransform.Of(element).Size = new(70, 16);
        // Hands over the button's object, as that is what the radio is given to tell which song
        // was chosen.
        element.Clicked.Add(radio, element.Object, static (r, b) => r.selectSongOnList(b));
        radio.songListElement = element.Object;
        return radio;
    }

    static Button Control(SceneItem row, string name, Texture icon) => row.IconButton(name, icon, 22);

    /// <summary>Makes the folder of songs the radios read, with two short tunes in it, and the manager that reads it.</summary>
    public static songsManager Songs(string folder)
    {
        // Does nothing if the folder exists. It has to come before the tunes, which are written
        // into it, and the manager is made last so that the files are there when it is created.
        Directory.CreateDirectory(folder);
        Tune(folder, "Harbour Lights", [0, 4, 7, 12, 7, 4, 0, -5]);
        Tune(folder, "Night Shift.slow", [0, 3, 7, 10, 7, 3, -2, 0]);
        var manager = new SceneObject("Songs Manager").Add(new songsManager { absolutePathBuild = folder });
        return manager;
    }

    /// <summary>
    /// Writes a tune only when its file is missing, so later starts are quick, but changed notes
    /// take effect only after the old file is deleted. The extension is appended to the whole name:
    /// "Night Shift.slow" becomes "Night Shift.slow.wav".
    /// </summary>
    static void Tune(string folder, string name, int[] notes)
    {
        string path = Path.Combine(folder, name + ".wav");
        if (!File.Exists(path))
            Audio.SaveWav(Sounds.Tune(name, notes), path);
    }

    /// <summary>
    /// A booth that refills health and energy: stepping in with either short lights its button, and pressing that
    /// recharges until both are full or the player steps out.
    /// </summary>
    public static rechargerStation Recharger(string name, Vec3 position, float yaw, float healSpeed = 20)
    {
        // The pieces below are placed in the booth's own space: parenting with false keeps their
        // numbers as local ones, so the booth's position and yaw carry them along.
        var booth = new SceneObject(name, localPosition: position);
        booth.Transform.LocalEulerAngles = new(0, yaw, 0);
        Scenery
            .Block(Vec3.Zero, new(1.6f, 0.1f, 1.6f), Theme.Cool.Shade(0.5f))
            .Transform.SetParent(booth.Transform, false);
        Scenery
            .Block(new(0, 0, 0.75f), new(1.6f, 2.4f, 0.1f), Scenery.Palette.Stone.Shade(0.7f))
            .Transform.SetParent(booth.Transform, false);
        // Two units high around a middle at 1, so it reaches from the floor to 2, and at 1.4 wide
        // it stays inside the 1.6 wide base.
        var area = booth.AddChild($"{name} Area", new(0, 1, 0));
        area.Layer = Layers.IgnoreRaycast;
        area.Add(new BoxCollider { Size = new(1.4f, 2, 1.4f), IsTrigger = true });
        var station = area.Add(new rechargerStation { healSpeed = healSpeed, sound = Sounds.Heal });
        area.Add(new AudioSource());

        // The back wall's face is at 0.7 and the button is 0.06 deep, so it spans 0.65 to 0.71 and
        // sits slightly sunk into the wall.
        var button = booth.AddChild($"{name} Button", new(0.5f, 1.2f, 0.68f));
        button.AddMesh(
            Meshes.Cached(
                "Recharger button",
                shape => shape.Paint(Theme.Good, 1).Box(Vec3.Zero, new(0.18f, 0.18f, 0.06f), bevel: 0.02f)
            )
        );
        // Starts disabled, so the button takes no pointer presses until its collider is enabled;
        // the station receives the button's object below.
        button.Add(new BoxCollider { Size = new(0.18f, 0.18f, 0.06f), Enabled = false });
        button.Add(new PointerEvents()).Down.Add(station, static s => s.healPlayer());
        // A second way to the same method as the pointer press above, through the device prompt.
        var use = button.Usable("Recharge", reach: 1.2f, height: 0.4f);
        use.functionToUseDevice.Add(station, static s => s.healPlayer());
        station.button = button;
        return station;
    }

    /// <summary>A vending machine that drops a copy of a thing at its tray each time it is used, up to a number.</summary>
    public static vendingMachine Vending(string name, Vec3 position, float yaw, SceneObject goods, int limit)
    {
        var machine = Scenery.Block(position, new(1, 1.9f, 0.8f), Theme.Danger.Shade(0.7f), yaw);
        machine.Name = name;
        // The machine's front is at -0.4, so goods appear 0.4 before it; the spawn radius of 0.2
        // leaves half of that clear.
        var tray = machine.AddChild($"{name} Tray", new(0, 0.4f, -0.8f));
        var vending = machine.Add(
            new vendingMachine
            {
                objectToSpawn = goods,
                spawnPosition = tray.Transform,
                radiusToSpawn = 0.2f,
                useSpawnLimitAmount = true,
                spawnLimitAmount = limit,
            }
        );
        machine.Usable("Buy").functionToUseDevice.Add(vending, static v => v.getObject());
        return vending;
    }

    /// <summary>A wall clock whose hands run from a time of day.</summary>
    public static clock Clock(string name, Vec3 position, float yaw, int hours, int minutes)
    {
        var face = new SceneObject(name, localPosition: position);
        // The disc is modelled lying flat with its axis along local Y, and the tilt stands it
        // upright against a wall. The hands lie in the same local plane and tilt with it.
        face.Transform.LocalEulerAngles = new(-90, yaw, 0);
        face.AddMesh(
            Meshes.Cached(
                "Clock face",
                shape => shape.Paint(Theme.Ink).Cylinder(new(0, -0.03f, 0), Vec3.Zero, 0.4f, sides: 16)
            )
        );
        // The clock is passed no reference to its hands, so the child names are all that tells
        // them apart here; keep them as they are.
        Hand(face, "hours", 0.22f, 0.03f);
        Hand(face, "minutes", 0.33f, 0.02f);
        Hand(face, "seconds", 0.36f, 0.008f);
        return face.Add(new clock { hours = hours, minutes = minutes });
    }

    static void Hand(SceneObject face, string name, float length, float width)
    {
        var hand = face.AddChild(name, new(0, 0.01f, 0));
        // The box is centred at half its length, so it starts at the pivot and turns about its
        // end: the hour hand runs from 0 to 0.22. Only the name is in the key, so a hand of
        // another size needs another name or it would reuse the first mesh.
        hand.AddMesh(
            Meshes.Cached(
                ("Clock hand", name),
                shape =>
                    shape
                        .Paint(name == "seconds" ? Theme.Danger : Theme.Night)
                        .Box(new(0, 0, length / 2), new(width, 0.01f, length))
            )
        );
    }

    /// <summary>A toy turret on a stand whose button unfolds its machine gun and cannon, and folds them again.</summary>
    public static simpleTurretRobot ToyTurret(string name, Vec3 position)
    {
        var stand = Scenery.Block(position, new(0.6f, 0.8f, 0.6f), Scenery.Palette.Trim.Shade(0.7f));
        stand.Name = name;
        var head = stand.AddChild($"{name} Head", new(0, 0.8f, 0));
        head.AddMesh(
            Meshes.Cached("Toy turret head", shape => shape.Paint(Theme.Muted).Sphere(new(0, 0.18f, 0), 0.22f))
        );
        // The side of -1 or 1 mirrors the two weapons about the head, and the clip name is what
        // each one's animation is registered under.
        var gun = Folding(head, "Machine Gun", "activateMachineGun", -1, 0.03f);
        var cannon = Folding(head, "Cannon", "activateCannon", 1, 0.06f);
        var turret = stand.Add(new simpleTurretRobot { machineGun = gun, cannon = cannon });
        stand.Usable("Press button").functionToUseDevice.Add(turret, static t => t.pressButton());
        return turret;
    }

    /// <summary>
    /// Makes a holder with a clip player and a barrel that the clip unfolds. The clip finds the
    /// barrel by its child name, so "Barrel" must match in both places.
    /// </summary>
    static SceneObject Folding(SceneObject head, string name, string clip, int side, float radius)
    {
        var holder = head.AddChild(name, new(side * 0.2f, 0.18f, 0));
        var barrel = holder.AddChild("Barrel");
        barrel.AddMesh(
            Meshes.Cached(
                ("Toy barrel", radius),
                shape => shape.Paint(Theme.Night).Cylinder(Vec3.Zero, new(0, 0, 0.4f), radius)
            )
        );
        // Over 0.6 seconds the barrel slides out to the holder's origin and grows from a fifth of
        // its length to all of it. For side 1 it starts at -0.15 sideways, which is 0.05 from the
        // head's middle, and 0.3 back.
        holder
            .Add<ClipPlayer>()
            .Add(
                new AnimationClip(clip, 0.6f)
                    .Move("Barrel", (0, new Vec3(-side * 0.15f, 0, -0.3f)), (0.6f, Vec3.Zero))
                    .Scale("Barrel", (0, new Vec3(1, 1, 0.2f)), (0.6f, Vec3.One))
            );
        // Repeats the clip's first key, because nothing has played yet and the barrel would
        // otherwise show unfolded. Change these values and the clip's together.
        barrel.Transform.LocalPosition = new(-side * 0.15f, 0, -0.3f);
        barrel.Transform.LocalScale = new(1, 1, 0.2f);
        return holder;
    }

    /// <summary>An orrery: a sun on a stand and planets, tagged as moving, that circle it, the far ones slower.</summary>
    public static solarSystem Planets(string name, Vec3 position)
    {
        var stand = Scenery.Block(position, new(0.4f, 1, 0.4f), Scenery.Palette.Wood.Shade(0.7f));
        stand.Name = name;
        var sun = stand.AddChild("Sun", new(0, 1.5f, 0));
        sun.AddMesh(Meshes.Cached("Orrery sun", shape => shape.Paint(Theme.Accent, 1).Sphere(Vec3.Zero, 0.16f)));
        // Radii and colours are read by the same index, so a radius added without a colour throws
        // when the meshes are built.
        float[] radii = [0.35f, 0.55f, 0.8f];
        Color[] colours = [Theme.Danger, Theme.Cool, Theme.Good];
        for (int i = 0; i < radii.Length; i++)
        {
            var planet = stand.AddChild($"Planet {i + 1}", new(radii[i], 1.5f, 0));
            // The planets are not passed to the system below; the tag is what marks them out from
            // the sun and the stand.
            planet.Tag = "moving";
            // Sizes grow with the index: 0.05, 0.07 and 0.09.
            planet.AddMesh(
                Meshes.Cached(
                    ("Orrery planet", i),
                    shape => shape.Paint(colours[i]).Sphere(Vec3.Zero, 0.05f + 0.02f * i)
                )
            );
        }
        return stand.Add(
            new solarSystem
            {
                sun = sun,
                speed = 12,
                useDistance = true,
            }
        );
    }

    /// <summary>
    /// A laser on a post that, once switched on, aims where the player's camera looks and marks the spot with a dot.
    /// </summary>
    public static simpleLaser LaserSight(string name, Vec3 position, Transform eye)
    {
        var post = Scenery.Block(position, new(0.25f, 1.4f, 0.25f), Scenery.Palette.Stone.Shade(0.7f));
        post.Name = name;
        var head = post.AddChild($"{name} Head", new(0, 1.5f, 0));
        head.AddMesh(
            Meshes.Cached(
                "Laser sight",
                shape => shape.Paint(Theme.Night).Box(new(0, 0, 0.05f), new(0.1f, 0.1f, 0.22f))
            )
        );
        head.Add(new LineRenderer { SharedMaterial = Materials.Beam(Color.Hex(0x40FF70)) });
        // Made without a parent, so it does not turn or move with the head and can lie wherever
        // the beam ends. It starts hidden, as the laser starts off.
        var dot = new SceneObject($"{name} Dot");
        dot.AddMesh(
            Meshes.Cached(
                "Laser dot",
                shape => shape.Paint(Color.Hex(0x40FF70), 1).Box(Vec3.Zero, new(0.05f, 0.05f, 0.005f))
            )
        );
        dot.Active = false;
        // The ray is given the world layers only, unlike the laser room's beams, whose mask also
        // takes in characters.
        var laser = head.Add(
            new simpleLaser
            {
                laserEnabled = false,
                layer = GameLayers.World,
                laserCanBeUsed = true,
                mainCameraTransform = eye,
                useLaserDot = true,
                laserDot = dot,
                maxWidth = 0.02f,
                rayDistance = 40,
            }
        );
        // Brings the line in step with laserEnabled being false, so no beam shows before the first
        // use.
        head.Require<LineRenderer>().Enabled = false;
        // The prompt passes its new state along, so its two labels and the laser change together.
        post.Usable("Switch on", "Switch off").OnUse(laser, static (l, on) => l.setLaserEnabledState(on));
        return laser;
    }

    /// <summary>A bed of spikes that hurts and knocks back whoever runs onto it, and pushes loose things away.</summary>
    public static damageCharacterOnCollision Spikes(string name, Vec3 position)
    {
        var bed = Scenery.Block(position, new(1.6f, 0.25f, 1.6f), Theme.Danger.Shade(0.5f));
        bed.Name = name;
        // Lays out three by three from one counter: the remainder picks the column and the whole
        // division the row. Spike 6 has i = 5, giving column 2 and row 1, so x is 0.45 and z is 0.
        // They stand on the bed's top at 0.25 and get meshes only, which leaves contact to the
        // bed's own collider.
        for (int i = 0; i < 9; i++)
            bed.AddChild($"Spike {i + 1}", new((i % 3 - 1) * 0.45f, 0.25f, (i / 3 - 1) * 0.45f))
                .AddMesh(
                    Meshes.Cached("Spike", shape => shape.Paint(Theme.Muted).Cone(Vec3.Zero, new(0, 0.3f, 0), 0.08f))
                );
        // Kinematic, so whatever runs into the bed cannot shove it away.
        bed.Add(new Body { Kinematic = true });
        return bed.Add(
            new damageCharacterOnCollision
            {
                killCharacterOnCollision = false,
                pushCharacterOnCollision = true,
                extraForceOnCollision = 6,
                applyDamageWhenPushCharacter = true,
                applyFixedDamageValue = true,
                fixedDamageValue = 10,
                forceAmountToRigidbodies = 400,
            }
        );
    }
}
