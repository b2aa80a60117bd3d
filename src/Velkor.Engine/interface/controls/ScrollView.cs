namespace Velkor.Engine;

/// <summary>Moves a content box within its parent, the viewport, by drag, wheel and inertia. It runs on real time.</summary>
public sealed class ScrollView(Box content) : Widget, IDragHandler, IWheelHandler
{
    /// <summary>How quickly, per second, an overshoot springs back, a turn of the wheel plays out and a drag's speed is taken up.</summary>
    private const float Briskness = 16;
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.01f;

    /// <summary>The farthest that a drag can pull the content past its end, as a fraction of the viewport.</summary>
    private const float Slack = 0.25f;

    private Action<Vector2>? authored;
    private Vector2 grip;
    private Vector2 placeLastFrame;
    private Vector2 wheelTravel;
    private bool isRaising;

    [NotCopied]
    private Vector2? positionLastRaised;

    /// <summary>Raised with the <see cref="Position"/> when it is set or has changed, and in the first frame. Not copied.</summary>
    [field: NotCopied]
    public event Action<Vector2>? Scrolled;

    public Box Content { get; } = content;

    public Box Viewport => Content.Parent ?? Box;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Lets the content be pulled past its ends, and spring back.</summary>
    public bool IsElastic { get; set; }

    /// <summary>The share of its speed that the content keeps after a second of coasting; 0 for no inertia.</summary>
    public float Glide { get; set; } = 0.1f;

    /// <summary>Canvas units for each notch of the wheel.</summary>
    public float WheelStep { get; set; } = 90;

    /// <summary>Of the content, in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    [field: NotCopied]
    public bool IsDragging { get; private set; }

    /// <summary>From 0, showing the left or the bottom of the content, to 1; 0 on an axis with nothing to scroll.</summary>
    public Vector2 Position
    {
        get
        {
            Content.Rebuild();
            var range = Range();
            var travelled = range.Max - Place;
            return new Vector2(range.Width > 0 ? travelled.X / range.Width : 0, range.Height > 0 ? travelled.Y / range.Height : 0);
        }
        set
        {
            Content.Rebuild();
            var range = Range();
            var place = range.Max - value * range.Size;
            var moved = Vector2.Abs(place - Place);
            Velocity = new Vector2(moved.X > RestingDistance ? 0 : Velocity.X, moved.Y > RestingDistance ? 0 : Velocity.Y);
            wheelTravel = default;
            Place = IsElastic ? place : range.ClosestPoint(place);
            Raise();
        }
    }

    public float PositionX { get => Position.X; set => Position = Position with { X = value }; }

    /// <summary>0 shows the bottom and 1 the top.</summary>
    public float PositionY { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>How much of the content the viewport shows, up to 1.</summary>
    public Vector2 VisibleFraction => Vector2.Max(Viewport.Size, Vector2.One) / (Vector2.Max(Viewport.Size, Vector2.One) + Range().Size);

    public bool WantsWheel => WheelStep != 0 && Range().Size * Axes != Vector2.Zero;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content's position in the viewport. Only the axes that scroll are written.</summary>
    private Vector2 Place
    {
        get => Content.Node.LocalPosition.XY();
        set
        {
            var place = new Vector2(Horizontal ? value.X : Place.X, Vertical ? value.Y : Place.Y);
            if (place != Place) Content.Node.LocalPosition = place.WithZ(Content.Node.LocalPosition.Z);
        }
    }

    /// <summary>Adds a handler as part of composing. It is copied with the view.</summary>
    public ScrollView OnScroll(Action<Vector2>? handler)
    {
        authored += handler;
        return this;
    }

    public void Stop() => (Velocity, wheelTravel) = (default, default);

    /// <summary>Scrolls to bring something in the content as near to the middle as it can come.</summary>
    public void CenterOn(Box item)
    {
        Content.Rebuild();
        Stop();
        var center = Viewport.Node.ToLocal(item.Node.ToWorld(item.Rect.Center.WithZ())).XY();
        Place = Range().ClosestPoint(Place + Viewport.Rect.Center - center);
        Raise();
    }

    public void OnDragPossible(PointerEvent pointer) => Stop();

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = IsRunning;
        grip = Place - Viewport.FromScreen(pointer.Position - pointer.Delta);
        placeLastFrame = Place;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging) return;

        var wanted = grip + Viewport.FromScreen(pointer.Position);
        var allowed = Range().ClosestPoint(wanted);
        var pull = wanted - allowed;
        var slack = Vector2.Max(Viewport.Size * Slack, Vector2.One);
        Place = IsElastic ? allowed + pull * slack / (slack + Vector2.Abs(pull)) : allowed;
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public void OnWheel(PointerEvent pointer)
    {
        var travel = -pointer.Wheel * WheelStep;

        // Most mice have only the one wheel: towards the player goes on to the right.
        if (!Vertical) travel.X -= travel.Y;
        Velocity = default;
        wheelTravel = (Range().ClosestPoint(Place + wheelTravel + travel) - Place) * Axes;
    }

    internal override void AttachTo(Node node)
    {
        CatchesPointer = true;
        base.AttachTo(node);
    }

    protected override void OnLateFrame()
    {
        Content.Rebuild();
        var seconds = MathF.Min(Time.RealDelta, 0.1f);
        var easing = 1 - MathF.Exp(-Briskness * seconds);
        if (!IsDragging) Coast(seconds, easing);
        else if (seconds > 0) Velocity = Vector2.Lerp(Velocity, (Place - placeLastFrame) / seconds, easing);

        placeLastFrame = Place;
        if (Position != positionLastRaised) Raise();
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        Stop();
    }

    private void Coast(float seconds, float easing)
    {
        Velocity = Velocity.Length() < RestingSpeed ? default : Velocity * Axes * MathF.Pow(Glide, seconds);
        var wheelStep = wheelTravel.Length() < RestingDistance ? wheelTravel : wheelTravel * easing;
        wheelTravel -= wheelStep;

        var wanted = Place + Velocity * seconds + wheelStep;
        var allowed = Range().ClosestPoint(wanted);
        var overshoot = wanted - allowed;
        var kept = IsElastic && overshoot.Length() > RestingDistance ? 1 - easing : 0;
        Velocity *= new Vector2(overshoot.X == 0 ? 1 : kept * kept, overshoot.Y == 0 ? 1 : kept * kept);
        Place = allowed + overshoot * kept;
    }

    /// <summary>The places at which the content covers the viewport. Content that is too small has one, chosen by its pivot.</summary>
    private Rect Range()
    {
        var scale = Content.Node.LocalScale.XY();
        var spare = Viewport.Size - Content.Size * scale;
        var max = Viewport.Rect.Min - Content.Rect.Min * scale + Vector2.Max(spare, Vector2.Zero) * Content.Pivot;
        var travel = new Vector2(spare.X < -RestingDistance ? spare.X : 0, spare.Y < -RestingDistance ? spare.Y : 0);
        return new Rect(max + travel, max);
    }

    private void Raise()
    {
        // A handler may set the position in its turn; that is reported in the next frame.
        if (isRaising) return;

        var position = Position;
        positionLastRaised = position;
        isRaising = true;
        Log.Guard(authored, position);
        Log.Guard(Scrolled, position);
        isRaising = false;
    }
}
