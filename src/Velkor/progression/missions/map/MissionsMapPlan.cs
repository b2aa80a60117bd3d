namespace Velkor.UserInterface;

/// <summary>The lie of the missions map: a row of countries, parted by rivers. Points are across the map (x), then along it (z).</summary>
[AssetFolder("missions-map")]
public sealed class MissionsMapPlan : DataAsset
{
    public const string AssetKey = "road";

    /// <summary>Enough for the far edge of a 32:9 screen.</summary>
    public const float GroundWidth = 100;

    /// <summary>From the middle of a bridge to where the road may start to turn.</summary>
    private const float BridgeApproach = 2.2f;

    private const float Sweep = 0.24f;

    /// <summary>The depth from one card to the next, and from a card to a river.</summary>
    public float Stride { get; init; } = 4.4f;

    public float RiverGap { get; init; } = 6;

    /// <summary>The road before the first card, and after the last, from those cards' depths.</summary>
    public List<Vector2> LeadIn { get; init; } = [];

    public List<Vector2> LeadOut { get; init; } = [];

    /// <summary>The missions that have a tab.</summary>
    public List<int> Tabs { get; init; } = [];

    public List<Country> Countries { get; init; } = [];

    /// <summary>Where the cards stand, in order.</summary>
    public IReadOnlyList<Vector3> Stops => stops;

    /// <summary>The points that the road passes through, in order.</summary>
    public IReadOnlyList<Vector3> Guides => guides;

    private readonly List<Vector3> stops = [], guides = [];

    public static Vector3 OnGround(Vector2 point, float fromZ = 0) => new(point.X, 0, fromZ + point.Y);

    public Country CountryAt(float z)
    {
        var index = Countries.Count - 1;
        while (Countries[index].River is { } river && z < river.Bridge.Y) index--;
        return Countries[index];
    }

    public override IEnumerable<string> Problems()
    {
        var missions = Assets.Get<MissionsData>(MissionsData.AssetKey).Levels.Length;
        if (stops.Count < missions) yield return $"the road has {stops.Count} stops for {missions} missions";

        foreach (var country in Countries)
        {
            var pictures = country.Scatter.Values.SelectMany(group => group.Pictures)
                .Concat(country.Landmarks.Select(mark => mark.Picture));
            foreach (var picture in pictures.Where(picture => !Assets.Exists<Sprite>(Country.KeyOf(picture).Split('@')[0])))
            {
                yield return $"there is no picture '{picture}'";
            }
            foreach (var figure in country.Figures.Where(figure => figure.Rig.FindAnimation(figure.Animation) is null))
            {
                yield return $"the rig '{figure.Rig.Key}' has no animation '{figure.Animation}'";
            }
        }
    }

    protected override void OnLoaded()
    {
        if (Countries.Count == 0 || Countries.Exists(country => country.Stops.Count == 0)) throw Source.Error("every country needs stops");

        guides.AddRange(LeadIn.Select(point => OnGround(point)));
        foreach (var country in Countries)
        {
            if (stops is [.., var last]) CrossInto(country, last);

            var places = country.Stops.Select((x, i) => new Vector3(x, 0, country.Start + i * Stride)).ToList();
            stops.AddRange(places);
            guides.Add(places[0]);
            foreach (var (from, to) in places.Zip(places.Skip(1))) guides.AddRange([Bend(from, to), to]);
        }
        guides.AddRange(LeadOut.Select(point => OnGround(point, stops[^1].Z)));
    }

    /// <summary>A point between two cards that makes the road swing wide round the outer one.</summary>
    private static Vector3 Bend(Vector3 from, Vector3 to) =>
        (from + to) / 2 + Vector3.UnitZ * (Sweep * (MathF.Abs(from.X) - MathF.Abs(to.X)));

    private void CrossInto(Country country, Vector3 from)
    {
        var bridge = new Vector2((from.X + country.Stops[0]) / 2, from.Z + RiverGap);
        (country.River, country.Start) = (new River(bridge), bridge.Y + RiverGap);
        guides.AddRange([OnGround(bridge, -BridgeApproach), OnGround(bridge), OnGround(bridge, BridgeApproach)]);
    }
}
