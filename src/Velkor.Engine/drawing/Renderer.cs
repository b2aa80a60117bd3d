namespace Velkor.Engine;

/// <summary>From the back to the front.</summary>
public enum SortingLayer { Background, Default, Stage, Foreground, Interface }

/// <summary>
/// A component that shows something while it runs. Renderers are drawn by sorting layer, then order, then from far (greater z) to
/// near, then oldest first. Without a graphics device <see cref="Draw"/> is never called, so rules must not depend on it.
/// </summary>
public abstract class Renderer : Component
{
    private static List<Renderer> running = [];
    private static int lastAge;

    [NotCopied]
    private int place;

    [NotCopied]
    private int age;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int Order { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// The light that falls on the stage, as at night or by a volcano: it multiplies what lit renderers draw. White is daylight.
    /// </summary>
    public static Color StageLight { get; set; } = Color.White;

    /// <summary>Set on a picture that gives light of its own (a flame, a glowing sign), so that the stage light does not dim it.</summary>
    public bool Glows { get; set; }

    /// <inheritdoc cref="DrawList.Flash"/>
    public float Flash { get; set; }

    /// <inheritdoc cref="DrawList.Greyness"/>
    public float Greyness { get; set; }

    /// <summary>The upright world rectangle around what this draws. An orthographic camera skips a renderer whose bounds it cannot see.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether some camera has the bounds in view. It is worked out when asked, also without a window.</summary>
    public bool IsOnScreen
    {
        get
        {
            if (IsDrawnByCanvas) return Canvas.IsShowing(Node);
            if (IsOverlay) return true;

            for (var i = 0; i < Camera.All.Count; i++)
            {
                if (Camera.All[i].CanSee(this)) return true;
            }
            return false;
        }
    }

    internal static List<Renderer> Running => running;

    /// <summary>Whether the <see cref="StageLight"/> falls on what this draws.</summary>
    internal bool IsLit => TakesLight && SortingLayer == SortingLayer.Stage && !Glows;

    /// <summary>
    /// True for solid things: pictures and figures. Particles, lines, bolts and lettering are light or signs, and keep their colours.
    /// </summary>
    protected virtual bool TakesLight => false;

    internal int Age => age;

    /// <summary>What cameras test. Where the exact <see cref="Bounds"/> are costly, a wider rectangle that is not.</summary>
    protected internal virtual Rect CullingBounds => Bounds;

    /// <summary>Under a canvas, a renderer takes its turn among its siblings, and its layer and order do not count.</summary>
    internal virtual bool IsDrawnByCanvas => Node.Canvas is not null;

    /// <summary>True for what is drawn after every camera, in a world whose units are the screen's pixels: an overlay canvas.</summary>
    protected internal virtual bool IsOverlay => false;

    /// <summary>When set, this camera alone draws the renderer, whatever it otherwise sees: a canvas bound to a camera.</summary>
    protected internal virtual Camera? OnlyCamera => null;

    /// <summary>Adds this renderer's shapes, once for each camera that sees it. It must not change the scene.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>The <see cref="Bounds"/> of an area given in the node's own coordinates.</summary>
    protected Rect ToWorld(Rect local) => local.Transformed(Node.WorldMatrix.Flat());

    private protected sealed override void OnRunningChanged()
    {
        if (IsRunning)
        {
            if (age == 0) age = ++lastAge;
            place = running.Count;
            running.Add(this);
        }
        else
        {
            running[place] = running[^1];
            running[place].place = place;
            running.RemoveAt(running.Count - 1);
        }
    }
}
