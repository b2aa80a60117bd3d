/*
 * Takes a coin of scrap through a bouncing pop, a wait and a chase that ends in payment, with
 * OnFrame choosing the stage from flags that Setup resets. SimulatePop runs until Land has used up
 * the bounces, then LookForCollector waits for a target. MoveToTargetCollector chases it until it
 * sets _isCollected, and from the next frame FlyIn closes the remaining gap and calls Pay. OnFrame
 * does nothing while _team is null, so the team has to be in place before Setup, which runs a
 * frame itself.
 */
namespace Velkor.Game.Entities;

/// <summary>
/// A piece of scrap that pops out, bounces and waits for its army's steered unit to come near, then flies to it and pays. It keeps its
/// place on the ground and its height apart: its y is their sum.
/// </summary>
public partial class SalvageDrop : Component
{
    private const string Flying = "SalvageFly";
    private const string Hovering = "SalvageHover";
    private const float ArrivalDistance = 0.5f;

    /// <summary>A coin that has chased its collector this long is claimed wherever it is.</summary>
    private const float LongestChase = 1;

    private const float Bounciness = 0.3f;
    private const float EasingRate = 10;
    private const float RestingShadow = 0.5f;
    private const float ShadowlessHeight = 0.2f;

    public Animator animator = null!;
    public Node shadow = null!;
    public SpriteRenderer spriteRenderer = null!;
    public Sprite[] salvageSprites = [];
    public float magnetRadius = 3;
    public float magnetSpeed = 5;
    public float xVelocityRange = 1;
    public float zVelocityRange = 1;
    public float popJumpPower = 2;
    public int popNumBounces = 1;
    public float gravity = 10;

    private Team? _team;
    private Unit? _target;
    /// <summary>
    /// Tells OnDisabled whether this drop has a place in the team's count to give back.
    /// </summary>
    private bool _isCounted;
    private bool _isCollected;
    private bool _isPopping;
    private float _height;
    private float _baseY;
    private float _horizontalVelocity;
    private float _depthVelocity;
    private float _verticalVelocity;
    private int _bouncesRemaining;
    private float _randomRotation;
    private float _timeCollecting;

    protected override void OnCreated()
    {
        var picture = animator.Node;
        // The cosine runs from 1 through -1 and back to 1, so the picture narrows, mirrors and
        // widens like a spinning coin, and the loop joins without a jump.
        animator.AddState(Flying, Cycle(0.35f, turn => Pose(picture, width: MathF.Cos(turn), bob: 0)));
        animator.AddState(Hovering, Cycle(1.4f, turn => Pose(picture, width: 1, bob: 1 - MathF.Cos(turn))));

        static Motion Cycle(float seconds, Action<float> show) => new Motion(seconds, loops: true).Value(show, 0, MathF.Tau, Ease.Linear);
    }

    /// <summary>
    /// Clearing both fields means that a second call cannot lower the count twice, and it leaves
    /// OnFrame idle until a team is set again.
    /// </summary>
    protected override void OnDisabled()
    {
        if (_isCounted && _team is not null) _team.NumActiveSalvageDrops--;
        (_isCounted, _team) = (false, null);
    }

    protected override void OnFrame()
    {
        if (_team is null) return;
        // A collector that dies or is switched off in mid-chase takes the coin with it: nothing is
        // paid and no other collector is sought.
        if (_target is not null && (_target.IsDead() || !_target.Node.IsActive))
        {
            Node.SetActive(false);
            return;
        }

        UpdateLooks();
        if (_isPopping) SimulatePop();
        else if (_target is null) LookForCollector(_team);

        // Tested again because LookForCollector may just have set it, in which case the chase
        // starts in this same frame.
        if (_target is null) return;
        if (_isCollected) FlyIn(_target, _team);
        else MoveToTargetCollector(_target);
    }

    /// <summary>
    /// Sorted by the place on the ground, not the raised y, so a coin high in its jump keeps the
    /// depth of the spot below it.
    /// </summary>
    protected override void OnLateFrame() => RenderLayer.SetRenderLayer(Node, _baseY);

    private static void Pose(Node picture, float width, float bob)
    {
        picture.LocalScale = new Vector3(width, 1, 1);
        picture.LocalPosition = new Vector3(0, 0.06f * bob, 0);
    }

    private static Vector2 AimAt(Unit collector) => new(collector.X, collector.Y + collector.GetHeight() / 2);

    private void Setup(float spawnHeight, float distanceMultiplier)
    {
        (_target, _isCollected, _timeCollecting) = (null, false, 0);
        (_height, _baseY, _bouncesRemaining, _isPopping) = (spawnHeight, Node.Y, popNumBounces, true);
        _verticalVelocity = distanceMultiplier * popJumpPower * Rng.Range(0.85f, 1.15f);
        _horizontalVelocity = distanceMultiplier * Rng.Range(-xVelocityRange, xVelocityRange);
        _depthVelocity = distanceMultiplier * Rng.Range(-zVelocityRange, zVelocityRange);
        _randomRotation = Rng.Cosmetic.Range(-45, 45);
        if (salvageSprites.Length > 0) spriteRenderer.Sprite = Rng.Cosmetic.Pick(salvageSprites);

        // At once, so that it is never seen on the ground before it has left the body.
        OnFrame();
    }

    private void UpdateLooks()
    {
        var easing = Time.Delta * EasingRate;
        spriteRenderer.Node.LocalAngle = Maths.LerpAngle(spriteRenderer.Node.LocalAngle, _randomRotation, easing);

        var state = _isPopping || _target is not null ? Flying : Hovering;
        if (animator.State != state) animator.Play(state);

        // The shadow fades with height: 0.5 on the ground, 0.25 at a height of 0.1, and nothing
        // from 0.2 up.
        var onGround = RestingShadow * (1 - MathF.Min(_height / ShadowlessHeight, 1));
        shadow.SetScale(_target is null ? onGround : Maths.Lerp(shadow.LocalScale.X, 0, easing));
    }

    private void SimulatePop()
    {
        var battle = GameController.Instance;
        var x = Maths.Clamp(Node.X + _horizontalVelocity * Time.Delta, battle.FriendlyTeam.wall.X, battle.EnemyTeam.wall.X);
        _verticalVelocity -= gravity * Time.Delta;
        _height += _verticalVelocity * Time.Delta;
        _baseY += _depthVelocity * Time.Delta;
        if (_height <= 0) Land();
        Node.XY = new Vector2(x, _baseY + _height);
    }

    private void Land()
    {
        _height = 0;
        // The count is tested before it is lowered, so a drop touches down once more than
        // popNumBounces: with 1, the first landing bounces and the second ends the pop. A fall at
        // speed 2 rebounds at 0.6.
        _isPopping = _bouncesRemaining-- > 0;
        _horizontalVelocity /= 2;
        _verticalVelocity *= -Bounciness;
    }

    private void LookForCollector(Team team)
    {
        if (team.UnitSelected is not { } unit || unit.IsDead() || Vector2.Distance(unit.Node.XY, Node.XY) > magnetRadius) return;

        _target = unit;
        Play("collect-scrap", Node.Position, 0.3f);
    }

    /// <summary>
    /// Moves the node straight at the middle of the collector's body and leaves _baseY and _height
    /// as the landing set them. The time limit ends the chase even if the collector outruns the
    /// coin.
    /// </summary>
    private void MoveToTargetCollector(Unit collector)
    {
        var aim = AimAt(collector);
        Node.XY += (aim - Node.XY).ClampLength(magnetSpeed * Time.Delta);
        _timeCollecting += Time.Delta;
        _isCollected = _timeCollecting > LongestChase || Vector2.Distance(Node.XY, aim) <= ArrivalDistance;
    }

    private void FlyIn(Unit collector, Team team)
    {
        var (aim, step) = (AimAt(collector), magnetSpeed * Time.Delta);
        // Only the sideways part of the step is used. Once _baseY has been set to the aim, a
        // collector that keeps its y leaves the whole step for x.
        var x = Node.X + (aim - new Vector2(Node.X, _baseY)).ClampLength(step).X;
        _baseY = aim.Y;
        _height = Maths.MoveTowards(_height, collector.GetHeight() / 2, step);
        Node.XY = new Vector2(x, _baseY + _height);

        // Its height is only for show: counted in, it would keep the coin over the collector's head for ever.
        if (MathF.Abs(x - aim.X) <= ArrivalDistance) Pay(team);
    }

    private void Pay(Team team)
    {
        team.Gold += CoinValue;
        Play("salvage-coin", Node.Position, 0.4f);
        Pools.GetEffect("SalvageCollected", Node.XY.WithZ(Node.Y));
        RisingText.ShowIncome(Node.XY, CoinValue);
        Node.SetActive(false);
    }
}
