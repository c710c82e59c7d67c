namespace Flagfall.Scenes;

/// <summary>
/// Keeps the sea, the lands and their lines in one painted picture, which is painted again only when the camera has
/// gone far or a land, the home colour or the empire changes. A land that a lesson lifts is drawn by itself.
/// </summary>
sealed class MapPicture(WorldMapHandler map, PaintedLayer layer, Renderer water, Renderer lines) : Component
{
    readonly List<Renderer> members = [];
    Color[] colours = [];
    bool[] lifted = [];
    int[] empire = [];
    Color home;

    protected override void OnLayout()
    {
        var lands = map.countrySprites;
        if (colours.Length != lands.Length)
        {
            (colours, lifted) = (new Color[lands.Length], new bool[lands.Length]);
            layer.Version++;
        }

        bool regrouped = members.Count == 0;
        for (int i = 0; i < lands.Length; i++)
        {
            bool isLifted = lands[i].SortingLayer is not null;
            regrouped |= isLifted != lifted[i];
            Keep(ref lifted[i], isLifted);
            Keep(ref colours[i], lands[i].Color);
        }

        Keep(ref home, map.HomeColor);
        if (!IsEmpire(map.havingCountry))
        {
            empire = [.. map.havingCountry.Select(land => land.id)];
            layer.Version++;
        }

        if (regrouped)
        {
            members.Clear();
            members.Add(water);
            members.AddRange(lands.Where((_, i) => !lifted[i]));
            members.Add(lines);
            layer.Members = members;
            layer.Version++;
        }
    }

    bool IsEmpire(List<CountryData> owned)
    {
        if (owned.Count != empire.Length)
        {
            return false;
        }

        for (int i = 0; i < owned.Count; i++)
        {
            if (owned[i].id != empire[i])
            {
                return false;
            }
        }

        return true;
    }

    void Keep<T>(ref T held, T now)
    {
        if (!EqualityComparer<T>.Default.Equals(held, now))
        {
            held = now;
            layer.Version++;
        }
    }
}
