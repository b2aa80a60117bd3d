namespace Velkor.UserInterface;

public static partial class Kit
{
    private const float PopSeconds = 0.3f;
    private const float RaysTurnSeconds = 40;

    /// <summary>The key that stands for a control, to be anchored on it. Where there is no keyboard it stays hidden.</summary>
    public static Node AddKeyCap(this SceneObject parent, Key key)
    {
        var cap = parent.AddImage("Key", "ui/key-cap").PassThrough().OutsideLayout();
        cap.Row(padding: (6, 0, 6, 4)).Sized(height: 24).AtLeast(24);
        cap.AddLine("Name", Theme.ParchmentBody with { Font = "lato-black", Size = 14 }).SetWording(() => KeyName(key));
        return cap.Node.Add(new OnlyShowOnPC()).Node;
    }

    /// <summary>What a key's cap says: a letter or a digit as it is, and a key with a word on it in the player's language.</summary>
    public static string KeyName(Key key)
    {
        var name = key.ToString().Replace("Digit", "", StringComparison.Ordinal);
        return name.Length == 1 ? name : Localization.LocalizeWithFallback("Keys/KEY_" + name, name);
    }

    /// <summary>Slowly turning rays of light, to go behind a prize or a great word.</summary>
    public static Image AddRays(this SceneObject parent, Color color, float size)
    {
        var rays = parent.AddImage("Rays", "ui/rays").PassThrough().Tinted(color.WithAlpha(0.55f)).OutsideLayout().Square(size);
        rays.Node.Spin(RaysTurnSeconds);
        return rays;
    }

    /// <summary>Makes a part spring up, on real time, whenever it is switched on.</summary>
    public static T PopsIn<T>(this T part, float delay = 0) where T : SceneObject =>
        part.Plays(new Motion(delay + PopSeconds).Scale(Placement.NodeOf(part), delay > 0 ? 0 : 0.6f, 1, Ease.OutBack, start: delay));

    /// <summary>Plays a motion on real time, from its start whenever the part is switched on.</summary>
    public static T Plays<T>(this T part, Motion motion) where T : SceneObject
    {
        Placement.NodeOf(part).Add(new Animator { Unscaled = true }).AddState("Playing", motion);
        return part;
    }
}
