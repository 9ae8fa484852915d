/*
 * Draws a blocky figure in code, in eight poses, and hangs it on a character as a hidden sprite
 * with its own animator. The poses and the controller are static, so they are made once and shared
 * by the characters given the mode. Draw lays out limbs and body as thick line segments and
 * samples them into a texture. The controller's clips pick poses by index, so the index constants
 * must follow the order of Frames.
 */
using Tavrin.Characters;

namespace Tavrin.Content;

public static class SpriteModeBuilder
{
    const int Stand = 0,
        Leap = 1,
        FirstStride = 2,
        Strides = 6;

    /// <summary>
    /// The sine swings the legs through one cycle and the cosine bends the knees: at i = 0 swing is
    /// 0 and tuck 0.7, as the legs pass; at i = 1 they are about 0.87 and 0.35.
    /// </summary>
    static readonly Sprite[] Frames =
    [
        Draw(swing: 0.1f, tuck: 0),
        Draw(swing: 1, tuck: 1),
        .. Enumerable
            .Range(0, Strides)
            .Select(i => MathF.SinCos(MathF.Tau * i / Strides))
            .Select(p => Draw(p.Sin, MathF.Abs(p.Cos) * 0.7f)),
    ];
    static readonly AnimatorController Controller = BuildController();

    /// <summary>A flat, pixelled stand-in that the character can be switched to.</summary>
    public static void AddSpriteMode(this CharacterRig rig)
    {
        var sprite = rig.Body.AddChild("Sprite");
        sprite.Add(new SpriteRenderer { Sprite = Frames[Stand] });
        sprite.Active = false;

        var mode = rig.Body.Add(
            new spriteAnimatorSystem
            {
                adjustSpriteToRotationToCameraDirection = true,
                mainPlayerController = rig.Motor,
                mainPlayerWeaponsManager = rig.Motor.weaponsManager,
                mainPlayerCamera = rig.Camera,
                mainCameraTransform = rig.View.Transform,
                mainAnimator = rig.Animator,
                mainSpriteAnimator = sprite.Add(new Animator { Controller = Controller, Enabled = false }),
                playerSpriteGameObject = sprite,
                playerSpriteTransform = sprite.Transform,
                movementLastDirection = rig.Managers.AddChild("Last Movement Direction").Transform,
            }
        );
        mode.eventOnSpriteEnabled.Add(rig.Motor.stepManager, static steps => steps.changeFootStespType(false));
        mode.eventOnSpriteDisabled.Add(rig.Motor.stepManager, static steps => steps.changeFootStespType(true));
    }

    static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Sprite");
        var layer = controller.AddLayer("Base");
        // Moving only chooses between the two grounded states; off the ground it is Leap either
        // way.
        layer.FromAnyState(Show("Stand", Stand, 1), 0, When.On("Grounded"), When.Off("Moving"));
        layer.FromAnyState(Show("Run", FirstStride, Strides), 0, When.On("Grounded"), When.On("Moving"));
        layer.FromAnyState(Show("Leap", Leap, 1), 0, When.Off("Grounded"));
        return controller;

        // The frame number is truncated to an index. Run goes from 2 to 7.99, about 0.1 s a pose;
        // the 0.01 taken off keeps it from reaching 8, past the last frame.
        AnimatorState Show(string name, int first, int count) =>
            layer.Add(
                name,
                new AnimationClip(name, 0.6f, loops: true).Drive<SpriteRenderer>(
                    "",
                    static (renderer, frame) => renderer.Sprite = Frames[(int)frame],
                    (0, first, Ease.Linear),
                    (0.6f, first + count - 0.01f, Ease.Linear)
                )
            );
    }

    /// <summary>A figure seen from the side, facing right, in metres from between its feet.</summary>
    /// <param name="swing">From -1 to 1: how far the near leg is ahead.</param>
    /// <param name="tuck">From 0 to 1: how far the knees are bent.</param>
    static Sprite Draw(float swing, float tuck)
    {
        const int Pixels = 128,
            Blocks = 32;
        const float Metres = 2;
        var (jacket, trousers, skin) = (Color.Hex(0x4F8A4B), Color.Hex(0x5A4634), Color.Hex(0xE8B48E));
        var (hip, shoulder) = (new Vec2(0, 0.9f), new Vec2(0.05f, 1.36f));
        (Vec2 From, Vec2 To, float Radius, Color Color)[] frontToBack =
        [
            .. Limb(shoulder, -swing, 1.2f, 0.27f, jacket.Shade(1.2f)),
            (new(0.13f, 1.66f), new(0.13f, 1.66f), 0.04f, Color.Black),
            (new(-0.04f, 1.76f), new(0.18f, 1.78f), 0.075f, jacket.Shade(0.7f)),
            (new(0.06f, 1.6f), new(0.06f, 1.66f), 0.15f, skin),
            (hip + new Vec2(0, 0.08f), shoulder, 0.16f, jacket),
            .. Limb(hip, swing, -1.5f * tuck, 0.42f, trousers),
            .. Limb(hip, -swing, -0.6f * tuck, 0.42f, trousers.Shade(0.7f)),
            .. Limb(shoulder, swing, 1.2f, 0.27f, jacket.Shade(0.7f)),
        ];

        // Snapping to block centres gives blocks of 4 by 4 pixels. X is centred and y rises from
        // the feet, to match the pivot.
        var texture = new Texture(Pixels, Pixels, (u, v) => ColorAt(new Vec2(Snap(u) - 0.5f, Snap(v)) * Metres));
        return new Sprite(texture) { Pivot = new(0.5f, 0), PixelsPerUnit = Pixels / Metres };

        static float Snap(float value) => (MathF.Floor(value * Blocks) + 0.5f) / Blocks;

        // The first shape that covers the point wins, so the list's order is the depth; where none
        // does, the colour is the default one.
        Color ColorAt(Vec2 point) =>
            Array.Find(frontToBack, s => DistanceToSegment(point, s.From, s.To) < s.Radius).Color;
    }

    /// <summary>
    /// Angles are measured from straight down, positive towards the facing side, and the bend adds
    /// to the upper part's: a near leg at swing 1 and tuck 1 has its thigh at 0.75 radians and its
    /// shin at -0.75.
    /// </summary>
    static (Vec2, Vec2, float, Color)[] Limb(Vec2 root, float swing, float bend, float length, Color color)
    {
        var joint = root + Hanging(swing * 0.75f) * length;
        return [(root, joint, 0.08f, color), (joint, joint + Hanging(swing * 0.75f + bend) * length, 0.07f, color)];

        static Vec2 Hanging(float radians) => new(MathF.Sin(radians), -MathF.Cos(radians));
    }

    static float DistanceToSegment(Vec2 point, Vec2 from, Vec2 to) =>
        Vec2.Distance(point, Vec2.Lerp(from, to, Vec2.Dot(point - from, to - from) / (to - from).LengthSquared));
}
