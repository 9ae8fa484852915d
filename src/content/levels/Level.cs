namespace Tavrin.Content;

/// <summary>One of the ten places: what the menus say of it, and how it is built.</summary>
public abstract class Level
{
    public static IReadOnlyList<Level> All { get; } =
    [
        new TrainingYard(),
        new Docks(),
        new TempleCourt(),
        new PineCamp(),
        new HillFort(),
        new Rooftops(),
        new CanyonTrack(),
        new Laboratory(),
        new OrbitalStation(),
        new Citadel(),
    ];

    /// <summary>Counted from 1.</summary>
    public int Number => All.Index().First(entry => entry.Item == this).Index + 1;

    public abstract string Title { get; }

    /// <summary>A few words on what is new here, for the level's card.</summary>
    public abstract string Offer { get; }

    /// <summary>One or two sentences of advice, for the loading screen.</summary>
    public abstract string Briefing { get; }

    public abstract Texture Emblem { get; }
    public abstract Palette Palette { get; }

    /// <summary>The controls that this level needs besides moving and looking, shown briefly at its start.</summary>
    public virtual (GameAction Action, string Text)[] Hints =>
        [(Controls.Fire, "Fire"), (Controls.Aim, "Aim"), (Controls.Reload, "Reload")];

    /// <summary>Builds the place, with the hero, the enemies and the coins in it.</summary>
    public abstract void Build(LevelSite site);
}
