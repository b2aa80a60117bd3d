namespace Velkor.Dev;

/// <summary>Measurements of many frames, in milliseconds, and what they come to.</summary>
internal sealed class FrameFigures
{
    private readonly List<double> values = [];

    public int Count => values.Count;

    public void Add(double seconds) => values.Add(seconds * 1000);

    public double Mean => values.Count == 0 ? 0 : values.Average();

    public double Worst => values.Count == 0 ? 0 : values.Max();

    /// <summary>The value below which a share of the frames fall, the nearest rank.</summary>
    public double Percentile(double share)
    {
        if (values.Count == 0) return 0;

        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
