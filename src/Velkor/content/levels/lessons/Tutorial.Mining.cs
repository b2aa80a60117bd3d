using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Game.Levels;

// Where gold comes from, and how a unit is taken in hand and let go.
public sealed partial class Tutorial
{
    /// <summary>With less than this the player has bought a miner, and so has chosen the lesson.</summary>
    private const int UnspentGold = 150;

    private const float ViewMargin = 2;
    private const int HitsToFillTheBag = 3;
    private const int GoldForTwoVivededuvos = 250;

    private Miner minerSelected = null!;
    private int originalAmountMinedPerHit;

    /// <summary>
    /// The gold when the miner was taken in hand. More than this, and he has been steered home with a load, which is as good as a
    /// full bag. What he carried home by himself before then does not count, or a player slow to catch him would never dig.
    /// </summary>
    private int goldWhenTaken;

    private static Mine NearestMine(Miner miner)
    {
        var nearest = Battle.Mines.mines[0];
        foreach (var mine in Battle.Mines.mines)
        {
            if (miner.DistanceTo(mine.Node.Position) < miner.DistanceTo(nearest.Node.Position)) nearest = mine;
        }
        return nearest;
    }

    private static void ShowTheWayToDig(Miner miner)
    {
        var mine = NearestMine(miner);
        if (miner.CanMine(mine)) PointAt(Hud.minerControls.attackButton);
        else if (PlatformDetector.IsDesktopPlatform()) PointAt(mine.goldSprite.Bounds.Center.WithZ(0));
        else if (miner.Speed < 0.1f) PointAt(Hud.minerControls.joystick);
    }

    /// <summary>A player who has dragged the view away has not yet been taught how to bring it back.</summary>
    private void KeepInView(Unit unit)
    {
        var view = Battle.GameCamera;
        if (MathF.Abs(unit.X - view.Node.X) > view.ScreenWidth / 2 - ViewMargin) FixCameraToPosition(WithViewOnField(unit.X), 0.05f);
    }

    private void BuildMiner()
    {
        if (Friends.Gold < UnspentGold) ShowSkipButton(false);

        if (FirstFriend(MINER) is { } miner)
        {
            // Out of sight and on the near lane, so that he walks in clear of the statue.
            miner.SetPosition(new Vector3(Friends.wall.X - 3, BattlefieldPresenter.PercentDownBattleField(0.8f), miner.Position.Z));
            ShowSkipButton(false);
            Hush();
            ChangeState(SelectMiner, "tutorial_select_miner");
        }
        else if (TimeInState > 1 && Friends.NumberOfUnitsInBuildQueue(MINER) == 0)
        {
            MakeAffordable(MINER, 1);
            PointAt(MinerButton);
            Say("tutorial_build_miner");
        }
        else
        {
            Hush();
        }
    }

    private void SelectMiner()
    {
        if (FirstFriend(MINER) is not { } miner)
        {
            ChangeState(BuildMiner);
            return;
        }

        KeepInView(miner);
        if (TimeInState > 1) Say("tutorial_select_miner");
        if (TimeInState > 2.5f) PointAt(miner.UnitCenter());

        if (Hand.UnitSelected is Miner chosen)
        {
            Logging.Log($"Selected: {chosen.Node.Name}");
            (minerSelected, originalAmountMinedPerHit, goldWhenTaken) = (chosen, chosen.amountMinedPerHit, Friends.Gold);
            chosen.amountMinedPerHit = chosen.bagSize / HitsToFillTheBag + 1;
            state = MineGold;
            ReportStep("tutorial_mine_gold");
        }
        else if (Hand.UnitSelected is not null)
        {
            Logging.LogError("Selected something that wasn't a miner");
            Hand.DeselectUnit();
        }
    }

    private void MineGold()
    {
        var miner = minerSelected;
        if (miner.IsDead())
        {
            // He was marched into the enemy's camp. Start again with another.
            miner.amountMinedPerHit = originalAmountMinedPerHit;
            ChangeState(BuildMiner);
            return;
        }

        if (TimeInState > 1)
        {
            Say("tutorial_mine_gold");
            ShowTheWayToDig(miner);
        }
        Hand.UnitSelected = miner;
        if (!miner.IsBagFull() && Friends.Gold <= goldWhenTaken) return;

        Logging.Log($"Deselect because:{miner.IsBagFull()} {Friends.Gold}");
        miner.amountMinedPerHit = originalAmountMinedPerHit;
        ChangeState(DeselectMiner, "tutorial_deselect_miner");
    }

    private void DeselectMiner()
    {
        if (TimeInState > 1)
        {
            Say("tutorial_deselect_miner");
            PointAt(Hud.deselectButton);
        }
        if (Hand.UnitSelected is not null) return;

        Hush();
        Friends.Gold = GoldForTwoVivededuvos;
        MinerButton.Interactable = false;
        ChangeState(BuildTwoVivededuvo, "tutorial_build_vivededuvo");
    }
}
