namespace Velkor.Game;

/// <summary>The band that units walk in. Its top is far from the viewer, so things are drawn smaller there.</summary>
public static class BattlefieldPresenter
{
    public const float TopScale = 0.76f;
    public const float BottomScale = 1.14f;
    public const float BattlefieldTop = -2.2807f;
    public const float BattlefieldBottom = -4.773f;
    public const float BattlefieldMiddle = (BattlefieldTop + BattlefieldBottom) / 2;

    /// <summary>Carries on past either edge.</summary>
    public static float BattlefieldScale(float y) =>
        TopScale + (BottomScale - TopScale) * (BattlefieldTop - y) / (BattlefieldTop - BattlefieldBottom);

    /// <summary>The y that lies a fraction of the way from the top edge (0) to the bottom edge (1).</summary>
    public static float PercentDownBattleField(float r) => BattlefieldTop + (BattlefieldBottom - BattlefieldTop) * r;
}
