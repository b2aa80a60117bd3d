namespace Velkor.Engine;

/// <summary>A number picked anew each time it is needed. A data file writes one number, or [least, most].</summary>
public readonly record struct Interval(float Min, float Max) : IDataReadable<Interval>
{
    public static implicit operator Interval(float value) => new(value, value);

    public static Interval Read(DataNode data)
    {
        if (!data.IsList) return data.As<float>();

        var ends = data.As<Vector2>();
        return ends.X <= ends.Y ? new Interval(ends.X, ends.Y) : throw data.Error("the smaller number comes first");
    }

    /// <summary>Picks by <see cref="Rng.Cosmetic"/>, so never for a rule.</summary>
    public float Pick() => Min == Max ? Min : Rng.Cosmetic.Range(Min, Max);

    /// <summary>A whole number; both ends can come up.</summary>
    public int PickWhole() => Rng.Cosmetic.Range((int)Min, (int)Max + 1);
}
