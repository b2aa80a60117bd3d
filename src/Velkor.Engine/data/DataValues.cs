/*
 * Converts a data node to a requested type, which Read compares with the types it knows to pick a
 * reader. The readers of vectors, rectangles and colours build on Numbers, which passes each item
 * to ReadFloat, so a coordinate follows the same rules as a single float. Bad content throws an
 * error made by the node, whereas null from Read says only that the type is not handled here.
 * Numbers, dates and durations are parsed with the invariant culture, so the machine's settings do
 * not change them.
 */
using System.Globalization;

namespace Velkor.Engine;

/// <summary>Reads the values that have a fixed spelling: texts, numbers, enumerations, dates, vectors, colours and curves.</summary>
internal static class DataValues
{
    /// <summary>Null if the type is none of these.</summary>
    public static object? Read(DataNode data, Type type)
    {
        if (type == typeof(string)) return data.Text;
        // float and bool are primitive too, so they must be tested before IsPrimitive, which would
        // send them to ReadNumber.
        if (type == typeof(float)) return ReadFloat(data);
        if (type == typeof(bool)) return bool.TryParse(data.Text, out var truth) ? truth : throw data.Expected("true or false");
        if (type.IsEnum) return ReadEnum(data, type);
        if (type.IsPrimitive || type == typeof(decimal)) return ReadNumber(data, type);
        if (type == typeof(DateTime)) return ReadDate(data);
        // The day is taken after the conversion to UTC: 2025-03-31T00:30:00+02:00 gives 30 March.
        if (type == typeof(DateOnly)) return DateOnly.FromDateTime(ReadDate(data));
        if (type == typeof(TimeSpan)) return ReadDuration(data);
        if (type == typeof(Vector2)) return Numbers(data) is [var x, var y] ? new Vector2(x, y) : throw data.Expected("[x, y]");
        if (type == typeof(Vector3)) return ReadVector3(data, z: 0);
        if (type == typeof(Rect)) return ReadRect(data);
        if (type == typeof(Color)) return ReadColor(data);
        if (type == typeof(Curve)) return ReadCurve(data);
        return null;
    }

    /// <summary>With the z that a pair of numbers is given.</summary>
    public static Vector3 ReadVector3(DataNode data, float z) => Numbers(data) switch
    {
        [var x, var y] => new Vector3(x, y, z),
        [var x, var y, var depth] => new Vector3(x, y, depth),
        _ => throw data.Expected("[x, y] or [x, y, z]"),
    };

    /// <summary>
    /// Null, for anything but a list, matches no list pattern, so callers fall through to their
    /// last case.
    /// </summary>
    private static float[]? Numbers(DataNode data) => data.IsList ? [.. data.Items.Select(ReadFloat)] : null;

    /// <summary>
    /// NaN is refused because it compares false with everything and would slip past the order check
    /// in ReadCurve.
    /// </summary>
    private static float ReadFloat(DataNode data) =>
        float.TryParse(data.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && !float.IsNaN(number)
            ? number
            : throw data.Expected("a number");

    private static object ReadNumber(DataNode data, Type type)
    {
        try
        {
            // The framework would read "1,5" as fifteen.
            if (data.Text.Contains(',')) throw new FormatException();
            // "3.5" for an int fails on its format and "300" for a byte on its range; both end in
            // the error below.
            return Convert.ChangeType(data.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            throw data.Expected(type == typeof(double) || type == typeof(decimal) ? "a number" : $"a whole number ({type.Name})");
        }
    }

    private static object ReadEnum(DataNode data, Type type)
    {
        if (data.IsList && type.IsDefined(typeof(FlagsAttribute), inherit: false))
        {
            // Each item is read by a call of its own and the bits are joined: flags worth 1 and 4
            // give 5, and an empty list gives 0.
            return Enum.ToObject(type, data.Items.Aggregate(0L, (flags, item) => flags | Convert.ToInt64(ReadEnum(item, type))));
        }

        var names = Enum.GetNames(type);
        var wanted = DataNames.Loose(data.Text);
        // The exact spelling goes first, as two names may share a loose form. Only a declared name
        // reaches Enum.Parse, which would also accept a number.
        var name = names.Contains(data.Text) ? data.Text : Array.Find(names, name => DataNames.Loose(name) == wanted);
        return Enum.Parse(type, name ?? throw data.Error($"'{data.Text}' is not a {type.Name}{DataNames.Hint(names)}"));
    }

    private static DateTime ReadDate(DataNode data)
    {
        // Text without an offset is taken as UTC, and text with one is converted:
        // 2025-03-31T18:00:00+02:00 becomes 16:00.
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        string[] formats = ["yyyy-MM-dd", "yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-ddTHH:mm:ssK"];
        return DateTime.TryParseExact(data.Text, formats, CultureInfo.InvariantCulture, AsUtc, out var date)
            ? date
            : throw data.Expected("a date such as 2025-03-31 or 2025-03-31 18:00");
    }

    /// <summary>
    /// The colon is required because TimeSpan reads a bare number as days: "90" would become ninety
    /// days.
    /// </summary>
    private static TimeSpan ReadDuration(DataNode data) =>
        data.Text.Contains(':') && TimeSpan.TryParse(data.Text, CultureInfo.InvariantCulture, out var duration)
            ? duration
            : throw data.Expected("a duration such as 01:30:00");

    private static Rect ReadRect(DataNode data) =>
        Numbers(data) is [var x, var y, var width, var height]
            ? new Rect(x, y, width, height)
            : throw data.Expected("[x, y, width, height]");

    private static Color ReadColor(DataNode data) => Numbers(data) switch
    {
        [var r, var g, var b] => new Color(r, g, b),
        [var r, var g, var b, var a] => new Color(r, g, b, a),
        _ => data.IsScalar && Color.TryParse(data.Text, out var color) ? color : throw data.Expected("a colour such as \"#2f9e9a\""),
    };

    /// <summary>A constant, numbers spread evenly from time 0 to 1, or keys: [[time, value, ease], ...].</summary>
    private static Curve ReadCurve(DataNode data)
    {
        if (!data.IsList) return Curve.Constant(ReadFloat(data));

        var keys = new CurveKey[data.Items.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            var item = data.Items[i];
            // A plain number gets its time from its index: [0, 5, 0] puts keys at 0, 0.5 and 1.
            // Math.Max gives a single item time 0, where 0 / 0 would be NaN.
            keys[i] = item.IsScalar ? new CurveKey((float)i / Math.Max(1, keys.Length - 1), ReadFloat(item)) : item.As<CurveKey>();
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw item.Error("the keys of a curve must rise in time");
        }
        return new Curve(keys);
    }
}
