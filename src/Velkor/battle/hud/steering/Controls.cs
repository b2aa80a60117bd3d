namespace Velkor.Game;

/// <summary>
/// A panel for steering one unit: a stick, two buttons, and the keys that stand for them. What they do depends on the unit in hand and
/// not on the panel, which only looks the part. <see cref="ControlsLayout"/> composes them.
/// </summary>
public class Controls : Component
{
    public Joystick joystick = null!;

    /// <summary>The large button and the small. A miner digs with the large one and strikes with the small.</summary>
    public Button attackButton = null!, blockButton = null!;

    /// <summary>Shades that sweep off the buttons as their spells recover.</summary>
    public Image? primaryCooldown, secondaryCooldown;

    public Node? maxMinions;

    /// <summary>Each is shown while the unit in hand knows its move.</summary>
    public List<(SpecialMove Move, Node Hint)> hints = [];

    private bool _primaryButtonIsDown, _secondaryButtonIsDown;
    private bool _primaryButtonIsDownPrevious, _secondaryButtonIsDownPrevious;

    /// <summary>The unit in hand, while it can be given orders.</summary>
    protected static Unit? Steered =>
        UserInterface.Instance?.UnitSelected is { } unit && !unit.IsDead() && !GameController.IsPaused() ? unit : null;

    public static bool IsGiantKind(Unit unit) => unit is Giant { type: Unit.Type.GIANT or Unit.Type.GIANT_BOSS or Unit.Type.GIANT_LEADER };

    public static bool UnitHasBlockButton(Unit unit) =>
        unit.type is not (Unit.Type.DOVID or Unit.Type.KING) && (!IsGiantKind(unit) || ((Giant)unit).CanCastStun());

    /// <summary>Runs the unit in hand, unless it is behind its wall, from where it walks out by itself.</summary>
    /// <param name="effort">In multiples of its running power.</param>
    public static void ApplyControlsRun(Vector2 effort)
    {
        if (Steered is not { } unit || unit.IsBehindWall()) return;

        // Straight up or down, it keeps facing the way it was.
        unit.Run(effort.X * unit.runPower, effort.Y * unit.runPower, shouldFaceDirection: effort.X != 0);
    }

    /// <summary>Down and left win over up and right, and the stick over them all. A hidden stick takes its keys with it.</summary>
    public Vector2 GetRunVectorFromKeyboard()
    {
        var keys = new Vector2(KeyAxis(InputManager.MoveLeft, InputManager.MoveRight), KeyAxis(InputManager.MoveDown, InputManager.MoveUp));
        return joystick.isJoystickDown || !joystick.Node.ActiveSelf ? Vector2.Zero : keys.Normalized();
    }

    protected override void OnEnabled()
    {
        _primaryButtonIsDown = _secondaryButtonIsDown = _primaryButtonIsDownPrevious = _secondaryButtonIsDownPrevious = false;
        if (Steered is { } unit) ShowWhatItCanDo(unit);
    }

    // Far more than any unit can give, so that the keys always run flat out.
    protected override void OnFixedStep() => ApplyControlsRun(GetRunVectorFromKeyboard() * 100);

    protected override void OnFrame()
    {
        if (Steered is not { } unit) return;

        var (primary, secondary) = unit is Miner ? (blockButton, attackButton) : (attackButton, blockButton);
        (_primaryButtonIsDown, _secondaryButtonIsDown) = (primary.IsHeld, secondary.IsHeld);

        ShowWhatItCanDo(unit);
        UseSpecialMoves(unit);
        UseKeys(unit);
        UseButtons(unit);
        (_primaryButtonIsDownPrevious, _secondaryButtonIsDownPrevious) = (_primaryButtonIsDown, _secondaryButtonIsDown);
    }

    private static int KeyAxis(Key negative, Key positive) => Input.IsDown(negative) ? -1 : Input.IsDown(positive) ? 1 : 0;

    private static void UseKeys(Unit unit)
    {
        if (Input.IsDown(InputManager.Block))
        {
            if (unit is Miner) unit.Attack();
            else if (unit is Rerirari caster) caster.CastSummon();
            else unit.Block();
        }
        if (Input.IsDown(InputManager.PrimaryAttack) && !TryMine(unit, InputManager.IsAttackDown())) unit.Attack();
    }

    /// <returns>False for any unit but a miner who has a mine.</returns>
    private static bool TryMine(Unit unit, bool isNewPress)
    {
        if (unit is not Miner { ai: MinerAi { currentMine: { } mine } } miner) return false;

        if (!miner.IsBagFull()) miner.MineGold(mine);
        else if (isNewPress) SpawnDropGoldOffNotification(miner);
        return true;
    }

    private static void SpawnDropGoldOffNotification(Miner miner)
    {
        if (Level.Instance.IsGuidingThePlayer) return;

        var bounds = miner.skeletonAnimation.Bounds;
        Pools.GetEffect("DropOffGold", new Vector3(bounds.Center.X, bounds.Top, miner.Y));
    }

    private void UseSpecialMoves(Unit unit)
    {
        foreach (var move in SpecialMove.All)
        {
            if (!move.IsKnownTo(unit)) continue;

            if (Input.IsDown(move.Key) || (move.EndsOnBlock ? IsFireBallBlockButton() : IsFireBall())) move.Perform(unit);
            if (Input.WasPressed(move.Key) && move.KeyAchievement is { } earned) AchievementsData.Unlock(earned);
        }
    }

    private bool IsFireBall() => _primaryButtonIsDown && !_primaryButtonIsDownPrevious && joystick.TakeGesture();

    private bool IsFireBallBlockButton() => _secondaryButtonIsDown && !_secondaryButtonIsDownPrevious && joystick.TakeGesture();

    private void UseButtons(Unit unit)
    {
        if (_primaryButtonIsDown)
        {
            unit.Attack();
        }
        else if (_secondaryButtonIsDown && !TryMine(unit, isNewPress: !_secondaryButtonIsDownPrevious))
        {
            if (IsGiantKind(unit)) SpecialMove.Earthquake.Perform(unit);
            else if (unit is Rerirari caster) caster.CastSummon();
            else unit.Block();
        }
    }

    private void ShowWhatItCanDo(Unit unit)
    {
        blockButton.Node.SetActive(UnitHasBlockButton(unit));
        foreach (var (move, hint) in hints) hint.SetActive(move.IsKnownTo(unit));

        if (unit is Giant giant) primaryCooldown?.FillAmount = 1 - giant.StunCooldown();
        if (unit is not Rerirari caster) return;

        maxMinions?.SetActive(caster.IsAtMaxMinions());
        primaryCooldown?.FillAmount = 1 - caster.StunCooldown();
        secondaryCooldown?.FillAmount = caster.IsAtMaxMinions() ? 1 : 1 - caster.SummonCooldown();
    }
}
