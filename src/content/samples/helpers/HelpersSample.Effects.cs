using Tavrin.Core;
using Tavrin.SceneTools;

namespace Tavrin.Content;

// Behind the start, to the left: two figures dressed alike standing idle, a lever before one of them that dissolves
// it, and an anvil whose sparks go back to their pool once they have flown.
public sealed partial class HelpersSample
{
    public static readonly Vec3 TwinsAt = new(-14, 0, -4);
    public static readonly Vec3 DissolveLeverAt = TwinsAt + new Vec3(-1.2f, 0, 2.2f);
    public static readonly Vec3 AnvilAt = new(-8.5f, 0, -4);
    public const string DissolvedTwinName = "Left Twin";
    public const string KeptTwinName = "Right Twin";
    public const string SparksName = "Anvil Sparks";

    static void DissolveAndSparks()
    {
        // Without a mind they stay on their pad, side by side, for the two to be compared.
        var dissolved = NpcTemplate.Enemy(TwinsAt + Vec3.Left * 1.2f, yaw: 0, name: DissolvedTwinName);
        NpcTemplate.Enemy(TwinsAt + Vec3.Right * 1.2f, yaw: 0, name: KeptTwinName);
        Scenery.Block(TwinsAt + Vec3.Down * 0.05f, new(4.4f, 0.1f, 2), Color.Hex(0xC06BFF).WithAlpha(0.6f));

        // The dissolve's own pace: a fifth a second, and the character gone at 0.9 s.
        var dissolve = dissolved.Root.Add(
            new dissolveObject
            {
                dissolveTexture = Textures.Clouds,
                dissolveColor = Color.Hex(0xC06BFF),
                dissolveColorAlpha = 1,
            }
        );
        var lever = Scenery.Block(DissolveLeverAt, new(0.4f, 1, 0.4f), Theme.Cool);
        lever.Name = "Dissolve Lever";
        var pull = lever
            .AddPrompt("Dissolve the twin behind", reach: 1.8f, height: 1.2f)
            .Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        pull.regularEventToCall.Add(dissolve, dissolved.Body, static (d, body) => d.activateDissolve(body));

        var anvil = Scenery.Block(AnvilAt, new(0.9f, 0.8f, 0.5f), Scenery.Palette.Stone);
        anvil.Name = "Anvil";
        var sparks = Template.Create(() =>
        {
            var burst = new SceneObject(SparksName);
            Effects.Sparks(burst, count: 40);
            Effects.Flash(burst);

            // Back to the pool after the destroyer's own 0.6 s, each time it is taken out.
            burst.Add(
                new destroyGameObject
                {
                    destroyObjectOnEnable = true,
                    disableInsteadOfDestroyActive = true,
                    sendObjectToPoolSystemToDisable = true,
                }
            );
            return burst;
        });
        var strike = anvil
            .AddPrompt("Strike the anvil", reach: 1.8f, height: 1.2f)
            .Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        var clang = anvil.Add(new AudioSource());
        strike.regularEventToCall.Add(clang, static c => c.PlayOneShot(Sounds.Impact(SoundSurface.Metal)));
        strike.regularEventToCall.Add(
            sparks,
            static s => TVR_PoolingSystem.Spawn(s, AnvilAt + Vec3.Up * 0.85f, Quat.Euler(-90, 0, 0))
        );

        Scenery.Sign(
            new(-10, 0, -6.5f),
            "Dissolve and sparks\nThe lever dissolves the twin behind it, not the other\nStrike the anvil: its sparks are reused",
            180
        );
    }
}
