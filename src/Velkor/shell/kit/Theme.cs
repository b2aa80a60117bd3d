namespace Velkor.UserInterface;

/// <summary>The colours, lettering and measures of every screen. Lengths are canvas units, on a canvas of at least 1280 by 720.</summary>
public static class Theme
{
    public const float TinyGap = 4;
    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float LargeGap = 28;

    /// <summary>Between the edge of the screen and anything on it.</summary>
    public const float Margin = 20;

    public const float HeaderHeight = 100;
    public const float ButtonHeight = 64;
    public const float ButtonWidth = 200;
    public const float SmallButtonHeight = 44;
    public const float SmallButtonWidth = 110;
    public const float RoundButtonSize = 72;
    public const float SmallRoundButtonSize = 54;
    public const float RowHeight = 60;
    public const float SmallIcon = 26;
    public const float Icon = 36;
    public const float LargeIcon = 64;

    /// <summary>The size below which no text shrinks.</summary>
    public const float SmallestText = 12;

    public static Color Ink { get; } = Color.Hex("#241a22");
    public static Color Cream { get; } = Color.Hex("#fff3d6");
    public static Color Gold { get; } = Color.Hex("#ffd95a");
    public static Color Amber { get; } = Color.Hex("#f0a93c");
    public static Color Plum { get; } = Color.Hex("#54405e");
    public static Color DeepPlum { get; } = Color.Hex("#2f2438");
    public static Color Lilac { get; } = Color.Hex("#cdb9d6");
    public static Color Gem { get; } = Color.Hex("#e2b3ff");
    public static Color Good { get; } = Color.Hex("#a5e56b");
    public static Color Bad { get; } = Color.Hex("#ff7d66");
    public static Color Friend { get; } = Color.Hex("#6fd6c8");
    public static Color Foe { get; } = Color.Hex("#ea7a62");

    /// <summary>Writing on parchment.</summary>
    public static Color Sepia { get; } = Color.Hex("#4d3226");

    /// <summary>Laid over a screen while a popup stands in front of it.</summary>
    public static Color Shade { get; } = Color.Hex("#160f1cb8");

    /// <summary>Running text on plum. The other styles are variations of it.</summary>
    public static TextStyle Body { get; } = new() { Font = "lato-bold", Size = 21, Color = Cream };

    public static TextStyle BodyLeft { get; } = Body with { Align = TextAlign.Left };

    /// <summary>Hints and small print on plum.</summary>
    public static TextStyle Note { get; } = Body with { Size = 17, Color = Lilac };

    /// <summary>Outlined, so that it reads on anything: buttons, names, text over the battlefield.</summary>
    public static TextStyle Caption { get; } = Body with { Font = "lato-black", Size = 25, Outline = 0.1f, Shadow = new(0, -0.05f) };

    public static TextStyle SmallCaption { get; } = Caption with { Size = 18, Outline = 0.11f };

    /// <summary>Prices and amounts.</summary>
    public static TextStyle Number { get; } = Caption with { Size = 22, Color = Gold };

    public static TextStyle Heading { get; } = Caption with { Font = "vollkorn-black", Size = 28, Color = Gold, Outline = 0.08f };

    public static TextStyle Title { get; } = Heading with { Size = 33, Color = Cream };

    /// <summary>The one great word of a moment, such as a victory.</summary>
    public static TextStyle Display { get; } = Heading with { Size = 76, Color = Color.Hex("#fff2ad"), BottomColor = Amber, Outline = 0.07f };

    public static TextStyle ParchmentBody { get; } = Body with { Font = "vollkorn-bold", Size = 22, Color = Sepia };

    public static TextStyle ParchmentHeading { get; } = ParchmentBody with { Font = "vollkorn-black", Size = 30, Color = Color.Hex("#8c2f2c") };

    /// <summary>What the player types.</summary>
    public static TextStyle Entry { get; } = BodyLeft with { Color = Sepia };
}
