/*
 * Animates, from the clock, the objects that RenderingSample builds and assigns to the public
 * fields, which must be filled before the first OnFrame; nightLights is only held here for
 * RenderingTour to switch.
 */
namespace Tavrin.Content;

/// <summary>Keeps the rendering sample's exhibits in motion.</summary>
public sealed class MovingExhibits : Component
{
    const float SecondsBetweenBlasts = 5;

    public Material dissolving = null!;
    public Transform orbit = null!;
    public Transform[] bannerBones = [];
    public ParticleSystem blast = null!;
    public SceneObject nightLights = null!;

    float lastBlast;

    protected override void OnFrame()
    {
        // Swings between 0.15 and 0.85, taking 3.5 seconds each way, so the vase is never quite
        // whole or gone.
        dissolving.SetFloat(ShaderProperty.DissolveAmount, 0.15f + Maths.PingPong(Time.Now * 0.2f, 0.7f));
        orbit.LocalEulerAngles = new(10, Time.Now * 150, 0);
        // Bones are nested, so their turns add up along the cloth. Each lags the one before by 1.2
        // radians and swings wider, from 8 degrees at the pole to 36 at the fifth, which makes a
        // travelling wave.
        for (var i = 0; i < bannerBones.Length; i++)
            bannerBones[i].LocalEulerAngles = new(0, MathF.Sin(Time.Now * 5 - i * 1.2f) * (8 + i * 7), 0);

        if (Time.Now - lastBlast < SecondsBetweenBlasts)
            return;

        lastBlast = Time.Now;
        blast.Play();
    }
}
