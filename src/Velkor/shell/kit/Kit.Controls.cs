namespace Velkor.UserInterface;

public static partial class Kit
{
    /// <summary>An on-and-off switch.</summary>
    public static Toggle AddSwitch(this SceneObject parent, string name, bool isOn = false, Action<bool>? onChange = null)
    {
        var toggle = parent.AddToggle(name, "ui/switch-off");
        toggle.FacesWhenOn = Faces.Tinted with { Normal = Picture("ui/switch-on") };
        toggle.SetSilently(isOn);
        toggle.AddImage("Knob", "ui/knob").Node.Add(new SwitchKnob(toggle));
        return toggle.OnChange(onChange);
    }

    public static Toggle AddCheckBox(this SceneObject parent, string name, bool isOn = false, Action<bool>? onChange = null)
    {
        var toggle = parent.AddToggle(name, "ui/checkbox");
        toggle.Mark = toggle.AddIcon("tick").Anchor(Align.Center, 3, 3).Node;
        toggle.SetSilently(isOn);
        return toggle.OnChange(onChange);
    }

    /// <summary>A slider from 0 to 1.</summary>
    public static Slider AddSlider(this SceneObject parent, string name, float value = 0, Action<float>? onChange = null)
    {
        var slider = parent.AddSlider(name, "ui/bar", Toned("ui/bar-fill", Tone.Amber), "ui/knob").Sized(width: 260);
        slider.Bar!.Fill((5, 5, 0, 5));
        slider.SetSilently(value);
        return slider.OnChange(onChange);
    }

    /// <summary>A row for <see cref="AddTab"/>, to stand on the top edge of a panel.</summary>
    public static ToggleGroup AddTabs(this SceneObject parent, string name) =>
        parent.AddBox(name).Row(Theme.TinyGap, align: Align.Bottom).Add<ToggleGroup>();

    /// <summary>The first tab starts as the chosen one, without its handler being called.</summary>
    public static Toggle AddTab(this ToggleGroup tabs, string term, Action<bool>? onChange = null, string? icon = null)
    {
        var tab = tabs.AddToggle(term, "ui/tab", tabs).Sized(height: 52).AtLeast(width: 140);
        tab.Faces = new Faces { Hover = Picture("ui/tab-hover"), Held = Picture("ui/tab-hover") };
        tab.FacesWhenOn = new Faces { Normal = Picture("ui/tab-selected") };
        tab.AddContent(padding: (20, 12, 20, 4), sink: 0).Row(Theme.SmallGap);
        tab.AddCaption(term, Theme.SmallCaption with { Size = 20 }, icon, Theme.SmallIcon);
        tab.SetSilently(tabs.Chosen is null);
        return tab.OnChange(onChange);
    }

    public static TextInput AddField(this SceneObject parent, string name, string? placeholderTerm = null)
    {
        var field = parent.AddTextInput(name, Theme.Entry, "ui/field", padding: (16, 8)).Sized(320, 52);
        if (placeholderTerm is not null) field.Placeholder!.SetTerm(placeholderTerm);
        return field;
    }

    /// <summary>A list row with an icon and a name on its left. The control added to it next stands on its right.</summary>
    public static Node AddSetting(this SceneObject parent, string term, string? icon = null)
    {
        var row = parent.AddListRow(term);
        if (icon is not null) row.AddIcon(icon);
        row.AddLine("Name", Theme.BodyLeft).SetTerm(term).Grow();
        return row;
    }
}
