namespace Velkor.Engine;

/// <summary>Everything that animations can change on one skeleton, as channels that blend. Bones are relative to their setup.</summary>
internal sealed class PoseValues(Anatomy anatomy)
{
    /// <summary>Angles further apart than this differ by a spin, which a blend must not unwind. A wide swing of an arm is less.</summary>
    private const float LongestSwing = 270;

    public Vector4[] Channels { get; } = [.. anatomy.Rest];

    /// <summary>By slot: what an animation shows there in place of the slot's own picture.</summary>
    public string?[] Pictures { get; } = new string?[anatomy.Slots.Length];

    public static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    public Color ColorOf(int slot)
    {
        var value = Vector4.Clamp(Channels[anatomy.ColorChannel(slot)], Vector4.Zero, Vector4.One);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void Reset()
    {
        anatomy.Rest.CopyTo(Channels, 0);
        Array.Clear(Pictures);
    }

    public void CopyFrom(PoseValues other)
    {
        other.Channels.CopyTo(Channels, 0);
        other.Pictures.CopyTo(Pictures, 0);
    }

    public void Add(int channel, Vector4 value, float alpha) => Channels[channel] += (value - anatomy.Rest[channel]) * alpha;

    public void Blend(int channel, Vector4 value, float alpha)
    {
        ref var current = ref Channels[channel];
        if (alpha >= 1)
        {
            current = value;
            return;
        }

        var change = value - current;
        var isAngle = channel < anatomy.Bones.Length;
        if (isAngle && MathF.Abs(change.X) > LongestSwing) change.X = Maths.DeltaAngle(0, change.X);
        current += change * alpha;
    }

    /// <summary>Pictures cannot be blended: the other pose's are taken at once.</summary>
    public void BlendTowards(PoseValues other, float alpha)
    {
        for (var channel = 0; channel < Channels.Length; channel++) Blend(channel, other.Channels[channel], alpha);
        other.Pictures.CopyTo(Pictures, 0);
    }
}
