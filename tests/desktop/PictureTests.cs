/*
 * Draws small scenes in a real window and checks the pixels that come back. A test makes a Play
 * and then a Window over it, places cameras, cards and blocks, and calls window.Show for a
 * picture, which At reads at a point in the world and RedCentre reduces to the middle of what is
 * red. Where a test passes frames: 1, a change must show in the very next frame. Other tests count
 * compiled shaders, graphics resources, weak references or allocated bytes instead, and those that
 * other tests' levels would disturb sit in ByThemselves, in a separate collection. Positions in
 * pictures count from the bottom left.
 */
using Tavrin.Desktop;

namespace Tavrin.Tests.Rendering;

[Collection(nameof(Window))]
public class PictureTests
{
    /// <summary>
    /// Goes through all 18 combinations of three sample counts, two projections and three
    /// viewports, since each may take its own path to the window.
    /// </summary>
    [WindowFact]
    public void A_marker_is_drawn_where_world_to_screen_says_in_whole_and_split_views()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        var camera = NewCamera();
        var marker = Card(new(1.2f, 0.8f, 6), Color.Red, size: 0.4f).Transform;

        foreach (var samples in new[] { 0, 4, 8 })
        foreach (var orthographic in new[] { false, true })
        foreach (var viewport in new Rect[] { new(0, 0, 1, 1), new(0.5f, 0, 0.5f, 1), new(0, 0.5f, 1, 0.5f) })
        {
            (Quality.AntiAliasing, camera.Viewport, camera.Orthographic) = (samples, viewport, orthographic);
            // RedCentre weighs by redness, so the softened edges of antialiasing do not pull the
            // measured centre away.
            var drawn = RedCentre(window.Show());

            Near.Equal(camera.WorldToScreen(marker.Position).XY, drawn, within: 1);
            // The marker lies right of and above the camera's axis. This catches a picture that is
            // mirrored or upside down even if WorldToScreen were wrong in the same way.
            Assert.True(drawn.X > camera.PixelRect.Center.X && drawn.Y > camera.PixelRect.Center.Y);
        }
    }

    /// <summary>A rope's few centimetres are under a pixel where a hook bites far off: it is held to its least width.</summary>
    [WindowFact]
    public void A_thin_line_far_off_is_drawn_no_narrower_than_its_least_width_on_screen()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        NewCamera();
        var line = new SceneObject("Rope").Add(
            new LineRenderer
            {
                SharedMaterial = Materials.Unlit(Color.Red),
                StartWidth = 0.04f,
                EndWidth = 0.04f,
            }
        );
        // At a distance of 60 a 60 degree view is about 69 units high, so in a picture of 180 rows
        // one pixel covers 0.38 units and a width of 0.04 comes to a tenth of a pixel.
        line.SetPosition(0, new(-30, 0, 60));
        line.SetPosition(1, new(30, 0, 60));

        // With no least width the line may catch one row or none, so the first pair's 0 is not
        // compared. With 2 px it must fill at least two rows.
        foreach (var (least, rows) in new[] { (0f, 0), (2f, 2) })
        {
            line.LeastPixelWidth = least;
            var picture = window.Show();
            // Counts the red rows in the middle column only, which the level line crosses at a
            // right angle.
            int red = Enumerable.Range(0, picture.Height).Count(y => picture.GetPixel(picture.Width / 2, y).R > 0.5f);
            Assert.True(
                least == 0 ? red <= 1 : red >= rows,
                $"At a least width of {least} px the line is {red} px high"
            );
        }
    }

    [WindowFact]
    public void A_picture_read_back_as_PNG_is_upright_and_a_monitor_shows_it_upright()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        var watcher = NewCamera();
        Card(new(1, 2, 6), Color.Red);

        var seen = RedCentre(Texture.DecodePng(watcher.Capture(100, 100).EncodePng())!);
        // In a 60 degree view, 1 to the right at a distance of 6 is 50 × (1/6) / tan 30° = 14.4
        // pixels from the middle, and 2 up is 28.9. Upside down, the height would come out as
        // 21.1.
        Near.Equal(new(64.4f, 78.9f), seen, within: 1);

        // The first camera now draws into a texture, which a white card 100 units below shows to a
        // second camera. That distance keeps the red card itself out of the second view, so the
        // red found there comes from the texture.
        watcher.Target = new(64, 64);
        NewCamera().Transform.Position = Vec3.Down * 100;
        Card(new(0, -100, 2), Color.White, size: 2).Material.Texture = watcher.Target;
        // The card is about 156 pixels wide on screen and shows 64 texels, so one texel covers
        // some 2.4 pixels, hence the wider tolerance.
        Near.Equal(new(182.5f, 135), RedCentre(window.Show()), within: 2.5f);
    }

    /// <summary>
    /// Four blocks of the same shape are candidates for being drawn together, so a change to one
    /// could spread to the others or fail to show.
    /// </summary>
    [WindowFact]
    public void Fading_moving_or_hiding_one_wall_leaves_its_twins_solid()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        var camera = NewCamera();
        var walls = Enumerable
            .Range(0, 4)
            .Select(i => Scenery.Block(new(i * 2 + 1, -0.5f, 10), Vec3.One).Require<MeshRenderer>())
            .ToList();
        // The places are noted before anything moves, because the second wall is later looked for
        // both where it was and where it has gone.
        var spots = walls.ConvertAll(wall => wall.Bounds.Center);
        var before = window.Show();

        (walls[0].Material.Shader, walls[0].Material.Color) = (Shader.Transparent, Color.White.WithAlpha(0.25f));
        walls[1].Transform.Translate(Vec3.Up * 3);
        walls[2].Enabled = false;
        var after = window.Show(frames: 1);

        // Dividing by the earlier brightness takes out the lighting. Over black, the faded wall
        // keeps a quarter, the moved and the hidden one nothing, and the untouched one everything.
        float[] kept = [.. spots.Select(spot => At(after, camera, spot).R / At(before, camera, spot).R)];
        Assert.Equal([0.25f, 0, 0, 1], kept, static (a, b) => Math.Abs(a - b) < 0.03f);
        // The moved wall must also appear at its new place, or losing it altogether would pass.
        Assert.True(At(after, camera, walls[1].Bounds.Center).R > 0.3f);
    }

    [WindowFact]
    public void Text_in_the_world_shows_its_letters_with_their_holes()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        var camera = NewCamera();
        var word = new SceneObject("Word", localPosition: new(0, 0, 4)).Add(
            new TextRenderer
            {
                Text = "O",
                Size = 1.5f,
                Color = Color.Red,
            }
        );

        var picture = window.Show();

        Near.Equal(camera.WorldToScreen(word.Transform.Position).XY, RedCentre(picture), within: 3);
        // The middle of the O must be the bare background. A letter drawn as a filled rectangle
        // would have the same centre and pass the check before this one.
        Assert.Equal(Color.Black, At(picture, camera, word.Transform.Position));
    }

    /// <summary>
    /// Compiling a shader in the middle of play would hold up a frame, so what a scene may need
    /// later has to be ready after its first frames.
    /// </summary>
    [WindowFact]
    public void Once_a_scene_has_shown_for_a_while_text_sparks_smoke_and_a_fading_body_compile_nothing_more()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        NewCamera();
        // The wall is on screen before the count is taken, so its later change of shader is that
        // of a body already being drawn.
        var wall = Scenery.Block(new(1, -0.5f, 10), Vec3.One).Require<MeshRenderer>();
        window.Show(frames: 12);
        var compiled = GpuProgram.Compiled;

        new SceneObject("Word", localPosition: new(0, 0, 4)).Add(new TextRenderer { Text = "Hit" });
        Card(new(-1, 0, 5), Color.White).Material = new(Shader.Additive) { Texture = Texture.White };
        Card(new(1, 0, 5), Color.White).Material = new(Shader.Sprite, Color.White.WithAlpha(0.5f));
        wall.Material.Shader = Shader.SeeThrough;
        window.Show();

        Assert.Equal(compiled, GpuProgram.Compiled);
    }

    /// <summary>
    /// Two parts of one see-through body, the second behind the first: where they overlap only the front one shows,
    /// blended once over the background, as where it is alone. At nothing the body leaves the background untouched.
    /// </summary>
    [WindowFact]
    public void A_see_through_body_shows_only_its_front_and_at_nothing_is_not_drawn()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        var camera = NewCamera();
        Card(new(0, 0, 12), Color.Red, size: 30);
        // The front cube spans x from -0.9 to 0.1 and the one behind from -0.1 to 0.9, with its
        // near face at z = 5.1. They overlap on screen only in a narrow strip around the middle.
        var parts = new[] { new Vec3(-0.4f, 0, 5), new Vec3(0.4f, 0, 5.6f) }
            .Select(place =>
            {
                var part = new SceneObject("Part", localPosition: place).AddMesh(
                    Meshes.Cube,
                    Materials.Unlit(Color.White)
                );
                part.Material.Shader = Shader.SeeThrough;
                part.Material.SetFloat(ShaderProperty.DitherOpacity, 0.5f);
                return part;
            })
            .ToList();

        var picture = window.Show();
        // The points lie on the cubes' near faces. Seen from the origin, the ray through x = -0.05
        // goes on into the second cube, while the one through -0.7 passes beside it and the one
        // through 0.85 misses the first.
        var (alone, overlapping, behind) = (
            At(picture, camera, new(-0.7f, 0, 4.5f)),
            At(picture, camera, new(-0.05f, 0, 4.5f)),
            At(picture, camera, new(0.85f, 0, 5.1f))
        );
        // White over red leaves red full, so green tells the opacity: 0 if the part were missing
        // and 1 if it were solid.
        Assert.True(alone.G is > 0.2f and < 0.8f && alone.R > 0.8f, $"The front part shows as {alone}.");
        // Were both parts blended, the strip would let only a quarter of the background through
        // instead of half, and would look whiter than the front part alone.
        Assert.True(Differs(alone, overlapping) < 0.02f, $"Alone {alone}, over the part behind {overlapping}.");
        Assert.True(Differs(alone, behind) < 0.02f, $"The front part {alone}, the one behind {behind}.");

        foreach (var part in parts)
            part.Material.SetFloat(ShaderProperty.DitherOpacity, 0);
        Assert.Equal(Color.Red, At(window.Show(frames: 1), camera, new(-0.05f, 0, 4.5f)));
    }

    /// <summary>
    /// The sun stands straight overhead, so the shadow keeps the slab's own x, and each move of 3
    /// takes it from one sample to the next.
    /// </summary>
    [WindowFact]
    public void A_shadow_follows_its_caster_and_goes_at_low_quality()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        (Sky.Noon with { SunHeight = 90 }).Build();
        Scenery.Block(new(0, -4, 10), new(20, 1, 20));
        var (camera, slab) = (NewCamera(), Scenery.Block(new(-3, 1, 10), new(2, 0.2f, 3)).Transform);
        // Reads the ground at the left, middle and right as one character each, with # for shadow,
        // so that a failure shows at a glance where the shadow fell.
        string Shade(Texture picture) =>
            string.Concat(new[] { -3, 0, 3 }.Select(x => At(picture, camera, new(x, -3, 10)).R < 0.65f ? '#' : '.'));

        Assert.Equal("#..", Shade(window.Show()));
        slab.Translate(Vec3.Right * 3);
        Assert.Equal(".#.", Shade(window.Show(frames: 1)));
        slab.Translate(Vec3.Right * 3);
        Assert.Equal("..#", Shade(window.Show(frames: 1)));
        // The slab still hangs over the right sample, so only the quality level can have taken the
        // shadow away.
        Quality.Level = 0;
        Assert.Equal("...", Shade(window.Show(frames: 1)));
    }

    /// <summary>
    /// The slab is behind the camera and never drawn in view. With the sun at 45 degrees its shadow
    /// travels forward about as far as it falls, from z = -1 to the samples at z = 4.5. Leaving out
    /// casters that the camera cannot see would lose it.
    /// </summary>
    [WindowFact]
    public void A_moving_thing_behind_the_camera_still_shadows_the_ground_in_view()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        (Sky.Noon with { SunHeight = 45, SunHeading = 0 }).Build();
        Scenery.Block(new(0, -2, 10), new(20, 1, 20));
        var (camera, slab) = (NewCamera(), Scenery.Block(new(0, 4, -1), new(2, 0.2f, 2)).Transform);
        string Shade(Texture picture) =>
            string.Concat(
                new[] { -5, 0, 5 }.Select(x => At(picture, camera, new(x, -1.5f, 4.5f)).R < 0.65f ? '#' : '.')
            );

        window.Show();
        // A nudge of 0.01 makes the slab one that moved in the frame being drawn, yet leaves its
        // shadow on the middle sample.
        slab.Translate(Vec3.Right * 0.01f);
        Assert.Equal(".#.", Shade(window.Show(frames: 1)));
        // Nine units further back the shadow falls behind the camera too, which shows that the
        // dark sample came from the slab.
        slab.Translate(Vec3.Back * 9);
        Assert.Equal("...", Shade(window.Show(frames: 1)));
    }

    [WindowFact]
    public void Each_lamp_adds_its_own_colour_and_low_quality_keeps_the_most_important()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        var camera = NewCamera();
        Scenery.Block(new(0, 0, 10), new(20, 20, 1), Color.White);
        // Blue reaches furthest, so it matters most; three lamps fill four of the shader's slots.
        var lamps = new[] { Color.Red, Color.Green, Color.Blue }
            .Select(
                (color, i) =>
                    new SceneObject("Lamp", localPosition: new(i - 1, 0, 8)).Add(
                        new Light
                        {
                            Kind = LightKind.Point,
                            Color = color,
                            Range = 6 + i,
                            Enabled = false,
                        }
                    )
            )
            .ToList();
        // This is on the wall's near face, 1.5 in front of the lamps, where all three reach.
        var spot = new Vec3(0, 0, 9.5f);
        // Taken with every lamp off, so that Lit counts only what the lamps add to each channel.
        var dark = At(window.Show(), camera, spot);
        string Lit()
        {
            var seen = At(window.Show(frames: 1), camera, spot);
            return (seen.R > dark.R + 0.05f ? "R" : "")
                + (seen.G > dark.G + 0.05f ? "G" : "")
                + (seen.B > dark.B + 0.05f ? "B" : "");
        }

        var shown = new List<string>();
        foreach (var lamp in lamps)
        {
            lamp.Enabled = true;
            shown.Add(Lit());
        }
        // All three lamps stay enabled, so the drop to blue alone comes from the quality level and
        // not from the order in which they were lit.
        Quality.Level = 0;
        shown.Add(Lit());

        Assert.Equal(["R", "RG", "RGB", "B"], shown);
    }

    [WindowFact]
    public void Masks_order_and_a_depth_mask_let_one_camera_show_through_another()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        // The second camera draws first and sees only layer 3. The top one follows because of its
        // higher order, clears depth but not colour, and so paints over the finished picture.
        var (top, under) = (NewCamera(), NewCamera());
        (top.Order, top.Clear, top.Mask, under.Mask) = (1, ClearMode.Depth, LayerMask.Of(0), LayerMask.Of(3));
        Card(new(0, 0, 4), Color.Red, size: 20).Object.Layer = 3;
        Card(new(0, 0, 5), Color.Blue, size: 20);
        // The mask covers the left half, nearer than the blue card. It writes depth without
        // colour, and must do so before the blue is drawn, which then fails the depth test there
        // and leaves the red of the camera underneath.
        Card(new(-2, 0, 2), Color.White, size: 4).Material.Shader = Shader.DepthMask;

        var picture = window.Show();

        Assert.Equal((Color.Red, Color.Blue), (picture.GetPixel(80, 90), picture.GetPixel(240, 90)));
    }

    [WindowFact]
    public void Enabled_image_effects_chain_on_their_own_viewport_only()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        var (left, right) = (NewCamera(), NewCamera());
        (left.Viewport, right.Viewport, left.Background, right.Background) = (
            new(0, 0, 0.5f, 1),
            new(0.5f, 0, 0.5f, 1),
            Color.Green,
            Color.White
        );
        // White times yellow times magenta leaves red, so both tints must have run, each on the
        // other's result. Either alone would show yellow or magenta, and the disabled one would
        // turn all black.
        right.Object.Add(new Tinting { tint = new(1, 1, 0) });
        right.Object.Add(new Tinting { tint = new(1, 0, 1) });
        right.Object.Add(new Tinting { tint = Color.Black, Enabled = false });

        var picture = window.Show();

        // The left half keeps its plain green, which shows that the right camera's effects stop at
        // its viewport.
        Assert.Equal((Color.Green, Color.Red), (picture.GetPixel(80, 90), picture.GetPixel(240, 90)));
    }

    [WindowFact]
    public void Loading_a_scene_fifty_times_keeps_nothing_of_the_earlier_ones()
    {
        using var play = Play.Empty();
        using var window = new Window(play);
        // Other tests share the heap, so what is kept is told by weak references rather than by its size.
        // Compiled shaders serve every scene that follows, so they are left out of the count.
        var loads = new List<(int Resources, WeakReference Scene, WeakReference Camera)>();
        var compiled = GpuProgram.Compiled;

        for (var load = 0; load < 50; load++)
        {
            play.App.Open(new RenderingSample());
            window.Show(frames: 4);
            // Programs compiled since the start are taken off the count of live resources. Scene
            // and camera are held only weakly, so the list itself keeps neither alive.
            loads.Add((GpuResource.Alive - (GpuProgram.Compiled - compiled), new(Scene.Current), new(Camera.Main)));
        }
        GC.Collect();

        // After fifty loads no more may be held than after the second. The lower bound of 1 guards
        // against a count that reads nothing at all.
        Assert.InRange(loads[^1].Resources, 1, loads[1].Resources);
        // The last scene is still open and may well be alive, so it is left out.
        Assert.DoesNotContain(loads[..^1], load => load.Camera.IsAlive || load.Scene.IsAlive);
    }

    /// <summary>
    /// Gives each mesh once however many renderers share it, counts hidden objects too, and leaves
    /// out renderers without a mesh.
    /// </summary>
    static HashSet<Mesh> MeshesShown() =>
        [.. Scene.FindAll<MeshRenderer>(includeInactive: true).Select(shown => shown.Mesh).OfType<Mesh>()];

    /// <summary>
    /// These count what their own thread allocates or what the process still holds, which other tests' levels would add
    /// to, so they wait for the window until the rest have run, as such tests do.
    /// </summary>
    [Collection(nameof(Alone))]
    public class ByThemselves
    {
        /// <summary>
        /// The title screen makes no physics query and has nobody walking or shooting, so whatever the last query, the
        /// last step round another walker or the hits of the last shot held from a level kept the whole level alive
        /// behind it; and the shapes that the level built stayed in the cache of meshes, whether anything showed them or
        /// not. By the frame at which the game hands spare memory back, nothing of the level may be left, and the graphics
        /// card holds as much after each level as after the first.
        /// </summary>
        [WindowFact]
        public void Going_back_to_the_title_from_a_level_keeps_nothing_of_the_level()
        {
            // The first round plays the level opened here, and the later ones open it again from
            // the title.
            using var play = Play.Level(1);
            using var window = new Window(play);
            var compiled = GpuProgram.Compiled;
            var returns = new List<(int Resources, WeakReference Level)>();
            var shapes = new List<WeakReference>();

            for (var round = 0; round < 4; round++)
            {
                if (round > 0)
                    play.App.Open(LevelScene.Of(1, 1));
                window.Show(frames: 60);
                // The click fires a shot, so that its hits are among the things that could hold on
                // to the level.
                play.Press(Key.Mouse0);
                window.Show(frames: 30);
                var level = new WeakReference(Scene.Current);
                shapes.AddRange(MeshesShown().Select(mesh => new WeakReference(mesh)));
                play.App.Open(GameSetup.Scenes[0]);
                window.Show(frames: SpareMemory.FramesToSettle);
                returns.Add((GpuResource.Alive - (GpuProgram.Compiled - compiled), level));
            }
            // This set holds its meshes strongly, so they survive the collection and have to be
            // excused below.
            var shownAtTitle = MeshesShown();
            // Objects with finalizers outlive the first collection and are freed only by one that
            // follows their finalizers, hence the second.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.DoesNotContain(returns, back => back.Level.IsAlive);
            Assert.All(returns, back => Assert.Equal(returns[0].Resources, back.Resources));
            // The plain shapes are made once for the whole game.
            Mesh[] everlasting = [Meshes.Cube, Meshes.Sphere, Meshes.Cylinder, Meshes.Quad];
            // The query is lazy and runs again for each count. A mesh that survives is counted
            // once for every round that showed it.
            var kept = shapes.Where(shape =>
                shape.Target is Mesh mesh && !shownAtTitle.Contains(mesh) && !everlasting.Contains(mesh)
            );
            // More than 100 shapes must have been seen, or the test would prove nothing. Under a
            // twentieth may remain: of 210, at most 9.
            Assert.True(
                shapes.Count > 100 && kept.Count() < shapes.Count / 20,
                $"{kept.Count()} of {shapes.Count} kept"
            );
        }

        /// <summary>
        /// The text both chooses the change, by its opening words "a camera's", and names it in the
        /// failure message, so rewording it must keep that opening.
        /// </summary>
        [WindowTheory]
        [InlineData("a camera's image effect on a part of the window it has not drawn before")]
        [InlineData("a row of crates merged again after one of them has been moved")]
        public void Drawing_allocates_no_picture_nor_merged_mesh_on_the_way(string change)
        {
            using var play = Play.Empty();
            using var window = new Window(play);
            var camera = NewCamera();
            camera.Object.Add<PassedThrough>();
            Scenery.Block(new(0, -4, 10), new(20, 1, 20));
            // Six rows of ten: x runs from -5 to 4 within a row, and z from 8 to 13 across the
            // rows.
            var crates = Enumerable.Range(0, 60).Select(i => Scenery.Crate(new(i % 10 - 5, -3, 8 + i / 10))).ToList();
            // The result is dropped on purpose: these frames take the one-time allocations, so
            // that the second measurement sees only what the change causes.
            window.Allocated(frames: 40);

            // The first camera's picture is 320 by 180 pixels: half of it is 115 KB, the crates' mesh about as much.
            if (change.StartsWith("a camera's"))
                camera.Viewport = new(0, 0, 0.5f, 1);
            else
                crates[0].Transform.Translate(Vec3.Up * 2);
            long allocated = window.Allocated(frames: 40);
            // The limit of 24 KB leaves room for small objects but is far below the 115 KB of a
            // single picture or merged mesh.
            Assert.True(allocated < 24 << 10, $"The frames after {change} allocated {allocated >> 10} KB.");
        }
    }

    /// <summary>Copies the image as it is, as the simplest image effect does.</summary>
    sealed class PassedThrough : Component, IImageEffect
    {
        public void OnImageEffect(RenderTexture source, RenderTexture destination) => destination.CopyFrom(source);
    }

    /// <summary>
    /// The tests count on this camera standing at the origin and looking along +Z. The black
    /// background adds nothing to RedCentre.
    /// </summary>
    static Camera NewCamera() =>
        new SceneObject("Camera").Add(new Camera { Clear = ClearMode.Color, Background = Color.Black });

    /// <summary>
    /// Unlit, so the colour read back does not depend on any lamp or sun. The quad is one unit wide
    /// before scaling, so size is its width in the world.
    /// </summary>
    static MeshRenderer Card(Vec3 position, Color color, float size = 1)
    {
        var card = new SceneObject("Card", localPosition: position);
        card.Transform.LocalScale = Vec3.One * size;
        return card.AddMesh(Meshes.Quad, Materials.Unlit(color));
    }

    /// <summary>
    /// The largest difference in any one channel, leaving alpha out.
    /// </summary>
    static float Differs(Color a, Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>
    /// Cutting off the fraction picks the pixel that contains the point. The point must lie in the
    /// camera's view.
    /// </summary>
    static Color At(Texture picture, Camera camera, Vec3 point) =>
        picture.GetPixel((int)camera.WorldToScreen(point).X, (int)camera.WorldToScreen(point).Y);

    /// <summary>
    /// The mean position of all pixels, weighted by their red. Half a pixel is added because a
    /// pixel's middle lies there: columns 10 and 11, equally red, give 11. White counts as well,
    /// since only the red channel is read.
    /// </summary>
    static Vec2 RedCentre(Texture picture)
    {
        var (sum, total) = (Vec2.Zero, 0f);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            var red = picture.GetPixel(x, y).R;
            (sum, total) = (sum + new Vec2(x + 0.5f, y + 0.5f) * red, total + red);
        }
        // Without this check an empty picture would divide by zero and give NaN.
        Assert.True(total > 0, "Nothing red was drawn.");
        return sum / total;
    }

    /// <summary>
    /// Multiplies the image by one colour, so that the order and number of effects that ran can be
    /// told from the result.
    /// </summary>
    sealed class Tinting : Component, IImageEffect
    {
        public Color tint;

        public void OnImageEffect(RenderTexture source, RenderTexture destination) =>
            destination.CopyFrom(source, new(Shader.Grade) { Tint = tint });
    }
}
