namespace Tavrin.Content;

/// <summary>Two sides who fight and revive without end, in skirmishes of ten, watched from above.</summary>
public abstract class CrowdSample(int people) : Sample
{
    const int SideSize = 5;
    const int SkirmishesInARow = 4;

    /// <summary>Metres between skirmishes: too far for one to see into the next.</summary>
    const float Spacing = 50;

    /// <summary>Room for five rows of skirmishes: every size fights on the same ground, so that sizes compare.</summary>
    const float Reach = 125;

    static readonly Skill Drilled = Skill.Regular with { Sight = 12, Range = 12 };

    public override string Name => $"sample-crowd-{people}";

    public override void Build()
    {
        Scenery.Backdrop(reach: Reach);
        Troops.BakeNavigation();
        for (int skirmish = 0; skirmish < people / (2 * SideSize); skirmish++)
            Skirmish(new Vec3(Fanned(skirmish % SkirmishesInARow), 0, Fanned(skirmish / SkirmishesInARow)) * Spacing);

        var view = new SceneObject("Camera", localPosition: new(7, 6, -14)) { Tag = Camera.MainTag };
        view.Transform.LookAt(Vec3.Up);
        view.Add<Camera>();
        view.Add<AudioListener>();
        Managers.Build();
    }

    /// <summary>0, 1, -1, 2 and so on.</summary>
    static int Fanned(int index) => index % 2 == 1 ? (index + 1) / 2 : -index / 2;

    static void Skirmish(Vec3 middle)
    {
        Firearm[] guns = [Firearms.Rifle, Firearms.Pistol, Firearms.Shotgun];
        for (int i = 0; i < SideSize; i++)
        {
            var (place, gun) = (middle + Vec3.Forward * Fanned(i) * 2.5f, guns[i % guns.Length]);
            Revives(Troops.Guard(place + Vec3.Right * 5, -90, gun, Drilled));
            Revives(Troops.Ally(place + Vec3.Left * 5, 90, gun, Drilled).HoldsPost());
        }
    }

    static void Revives(CharacterRig fighter)
    {
        (fighter.Health.resurrectAfterDelayEnabled, fighter.Health.resurrectDelay) = (true, 3);
        fighter.Mind.useVisionRange = false;
    }
}

public sealed class SmallCrowdSample() : CrowdSample(10);

public sealed class LargeCrowdSample() : CrowdSample(100);
