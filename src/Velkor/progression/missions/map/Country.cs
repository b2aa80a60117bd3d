namespace Velkor.UserInterface;

/// <summary>One stretch of the missions map. Depths in it count from its first card.</summary>
public sealed class Country
{
    public enum Stance { Standing, Lying, Popping }

    public Palette Palette { get; init; } = null!;

    /// <summary>The colour of the distance.</summary>
    public Color Air { get; init; }

    /// <summary>How far to the right of the middle each card stands.</summary>
    public List<float> Stops { get; init; } = [];

    public List<Landmark> Landmarks { get; init; } = [];

    public List<Figure> Figures { get; init; } = [];

    public Dictionary<string, Scattering> Scatter { get; init; } = [];

    /// <summary>The depth of its first card.</summary>
    public float Start { get; internal set; }

    /// <summary>The one by which it is entered; the first country has none.</summary>
    public River? River { get; internal set; }

    /// <summary>A bare name is one of <c>art/landscape</c>.</summary>
    public static string KeyOf(string picture) => picture.Contains('/') ? picture : $"landscape/{picture}";

    public Color Colour(string role) => Palette[role];

    public Sprite Picture(string name) => Assets.Get<Sprite>(KeyOf(name)).Recolored(Palette.Key);

    /// <summary>A picture in a chosen place, which scattered scenery keeps clear of. A negative scale mirrors it.</summary>
    public sealed record Landmark(string Picture, Vector2 At, float Scale = 1, Stance Stance = Stance.Popping);

    /// <param name="Moment">The fraction of the animation at which it freezes.</param>
    public sealed record Figure(Rig Rig, string Animation, float Moment, Vector2 At, bool IsEnemy = false);

    public sealed class Scattering
    {
        public List<string> Pictures { get; init; } = [];

        /// <summary>Tries for each hundred square units. Those that fall on something else are dropped.</summary>
        public float Density { get; init; } = 1;

        /// <summary>The least and the most.</summary>
        public Vector2 Scale { get; init; } = Vector2.One;

        /// <summary>How far it keeps from the middle of the map.</summary>
        public float Beyond { get; init; }

        /// <summary>Whether it grows only in the woods, which leave open land between them.</summary>
        public bool Woods { get; init; }

        public Stance Stance { get; init; }
    }
}
