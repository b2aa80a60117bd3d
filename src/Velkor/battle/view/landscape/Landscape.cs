namespace Velkor.Game;

/// <summary>A country to fight in: a sky and three layers of pieces from <c>art/landscape</c>, in the colours of one palette.</summary>
[AssetFolder("landscapes")]
public sealed class Landscape : DataAsset
{
    /// <summary>Enough for a 32:9 screen.</summary>
    public const float BackgroundWidth = 36;

    /// <summary>Wider than any view and narrower than any field, so that it slides past more slowly than the ground.</summary>
    public const float MiddlegroundWidth = 44;

    public string? Palette { get; init; }

    /// <summary>Decides where scattered pieces fall.</summary>
    public int Seed { get; init; }

    /// <summary>The width of the foreground, whose ends are the ends of the battlefield.</summary>
    public float FieldWidth { get; init; } = 64;

    public string Sky { get; init; } = "sky";

    public SkyLight? Sun { get; init; }

    /// <summary>
    /// The light on the battle's stage: it multiplies the figures, buildings, mines and missiles, so that at night or by a volcano
    /// they stand in the scene's light. White, the default, leaves them as drawn.
    /// </summary>
    public Color StageLight { get; init; } = Color.White;

    public Dictionary<string, PieceGroup> Background { get; init; } = [];

    public Dictionary<string, PieceGroup> Middleground { get; init; } = [];

    public Dictionary<string, PieceGroup> Foreground { get; init; } = [];

    public Sprite Picture(string name) => Assets.Get<Sprite>($"landscape/{name}").Recolored(Palette);

    protected override void OnLoaded()
    {
        if (FieldWidth <= MiddlegroundWidth) throw Source["fieldWidth"].Error($"the field must be wider than {MiddlegroundWidth}");
        if (Palette is not null && Assets.Find<Palette>(Palette) is null) throw Source["palette"].Error($"there is no palette '{Palette}'");

        CheckPicture(Sky, Source.Find("sky") ?? Source);
        if (Sun is not null) CheckPicture(Sun.Picture, Source["sun"]);
        CheckLayer("background", Background);
        CheckLayer("middleground", Middleground);
        CheckLayer("foreground", Foreground);
    }

    private static void CheckPicture(string name, DataNode place)
    {
        if (Assets.Find<Sprite>($"landscape/{name}") is null) throw place.Error($"there is no picture 'landscape/{name}'");
    }

    private void CheckLayer(string layer, Dictionary<string, PieceGroup> groups)
    {
        foreach (var (name, group) in groups)
        {
            var place = Source[layer][name];
            if (group.Pictures.Count == 0) throw place.Error("a group needs pictures");
            if (group.Y.Count is not (1 or 2) || group.Scale.Count is not (1 or 2)) throw place.Error("y and scale are [value] or [least, most]");

            foreach (var picture in group.Pictures) CheckPicture(picture, place["pictures"]);
        }
    }

    /// <summary>The sun or moon that stands still in the sky.</summary>
    public sealed class SkyLight
    {
        public string Picture { get; init; } = "sun";

        public float X { get; init; }

        public float Y { get; init; }
    }
}
