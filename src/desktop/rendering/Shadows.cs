namespace Tavrin.Desktop;

/// <summary>Hands out shadow maps: cameras that look at the same place share one, and a split screen gets two.</summary>
sealed class Shadows : IDisposable
{
    const int MostMaps = 2;

    readonly List<ShadowMap> maps = [];

    /// <summary>An up-to-date map for the view, or null if it has no shadows.</summary>
    public ShadowMap? For(in View view, Lighting lighting, SceneIndex scene, Painter painter, int pass)
    {
        var quality = Quality.Current;
        if (maps is [var first, ..] && first.Quality != quality)
            Dispose();
        if (quality.ShadowMapSize == 0 || !lighting.SunCastsShadows || !view.Camera.ShowsFogAndShadows)
            return null;

        var wanted = view.Eye + view.Forward * (quality.ShadowDistance * 0.4f);
        var map = Nearest(wanted);

        // A monitor makes do with the map it finds, so that it never drags one away from the player.
        var fits =
            map != null
            && (view.Camera.Target != null || Vec3.Distance(map.Centre, wanted) < quality.ShadowDistance * 0.3f);
        if (map == null || (!fits && map.LastUsed == pass))
            map = Spare(quality, pass) ?? map!;

        // What the player never sees, such as the shapes of a map, must not darken the world.
        var casters = (Camera.Main ?? view.Camera).Mask;
        map.Draw(view, fits ? map.Centre : wanted, lighting.ToSun, casters, scene, painter, pass);
        return map;
    }

    public void Dispose()
    {
        maps.ForEach(static map => map.Dispose());
        maps.Clear();
    }

    ShadowMap? Nearest(Vec3 place)
    {
        ShadowMap? nearest = null;
        foreach (var map in maps)
        {
            if (nearest == null || Vec3.Distance(map.Centre, place) < Vec3.Distance(nearest.Centre, place))
                nearest = map;
        }
        return nearest;
    }

    ShadowMap? Spare(QualityLevel quality, int pass)
    {
        foreach (var map in maps)
        {
            if (map.LastUsed != pass)
                return map;
        }
        if (maps.Count == MostMaps)
            return null;

        maps.Add(new(quality));
        return maps[^1];
    }
}
