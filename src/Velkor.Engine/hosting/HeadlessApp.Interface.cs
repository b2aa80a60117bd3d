using System.Diagnostics.CodeAnalysis;

namespace Velkor.Engine;

// The interface as a player meets it. A name may be the end of a path, such as "Shop/Close", to tell namesakes apart.
public sealed partial class HeadlessApp
{
    /// <summary>Clicks the middle of a control with the mouse; throws, saying why, if a player could not.</summary>
    public void Click(string name) => Click(Reachable(name));

    /// <inheritdoc cref="Click(string)"/>
    public void Click(Widget widget)
    {
        Canvases.Refresh();
        if (IsOutOfReach(widget, out var reason)) throw new InvalidOperationException($"Cannot click {widget.Node}: {reason}");
        Click(widget.Box.ScreenCenter);
    }

    /// <summary>Moves the mouse on to a control.</summary>
    public void Hover(string name) => Send(InputEvent.MouseMove(Reachable(name).Box.ScreenCenter));

    /// <summary>Scrolls the list that a control is in until the control is in view.</summary>
    public void ScrollTo(string name)
    {
        var box = Named(name)[0].Box;
        box.Node.GetInParents<ScrollView>()?.CenterOn(box);
        Frame();
    }

    public bool CanClick(string name) => Pressables().Exists(widget => HasName(widget.Node, name) && !IsOutOfReach(widget, out _));

    /// <summary>Everything that a click in its middle would reach now.</summary>
    public List<Widget> Clickables() => Pressables().FindAll(widget => !IsOutOfReach(widget, out _));

    /// <summary>The labels that are drawn on the screen, including those behind a popup.</summary>
    public List<Label> VisibleLabels()
    {
        Canvases.Refresh();
        return Scenes.FindAll<Label>().FindAll(label => label.IsRunning && label.Text != "" && label.Color.A > 0 && IsOnScreen(label));
    }

    /// <inheritdoc cref="VisibleLabels"/>
    public List<string> VisibleTexts() => VisibleLabels().ConvertAll(label => label.Text);

    /// <summary>Whether any visible text contains this one.</summary>
    public bool Shows(string text) => VisibleTexts().Exists(visible => visible.Contains(text, StringComparison.Ordinal));

    private static bool HasName(Node node, string name) => $"/{node}".EndsWith($"/{name}", StringComparison.Ordinal);

    private static List<Widget> Pressables()
    {
        Canvases.Refresh();
        return Scenes.FindAll<Widget>().FindAll(widget => widget is IPressHandler { WantsPresses: true });
    }

    private static bool IsOnScreen(Label label)
    {
        if (!Canvas.IsShowing(label.Node) || CanvasGroup.AlphaAt(label.Node) <= 0 || label.Node.WorldScale.X == 0) return false;

        var bounds = label.Box.ToScreen(label.Layout.Bounds);
        for (var node = label.Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<Mask>() is { Enabled: true } mask && !mask.Box.ToScreen(mask.Opening).Overlaps(bounds)) return false;
        }
        return bounds.Overlaps(new Rect(Vector2.Zero, Screen.Size));
    }

    private static bool IsOutOfReach(Widget widget, [NotNullWhen(true)] out string? reason)
    {
        var hit = Pointers.Cast(widget.Box.ScreenCenter);
        reason = !widget.IsRunning || !Canvas.IsShowing(widget.Node) ? "it is not showing"
            : widget is Control { IsInteractable: false } ? "it is not interactable"
            : PointerTracker.PressTarget(hit) == widget.Node ? null
            : hit is null || widget.Node.IsWithin(hit) ? "it is off the screen, masked, or lets the pointer through"
            : $"it is covered by {hit}";
        return reason is not null;
    }

    private List<Widget> Named(string name)
    {
        var named = Pressables().FindAll(widget => HasName(widget.Node, name));
        if (named.Count > 0) return named;

        var others = string.Join(", ", Clickables().Select(widget => widget.Node.Name));
        throw new InvalidOperationException($"There is no active control '{name}'. These can be clicked: {others}");
    }

    /// <summary>Of several with the name, the first that can be clicked.</summary>
    private Widget Reachable(string name)
    {
        var named = Named(name);
        return named.Find(widget => !IsOutOfReach(widget, out _)) ?? named[0];
    }
}
