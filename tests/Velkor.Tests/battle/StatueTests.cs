/*
 * Measures what statues take, give and show in a battle: how blows are limited or reduced, what
 * upgrades change, whom auras reach and where the health bar stands. Blows are measured through
 * Strike, which returns the health the enemy statue really lost, and units are placed with thinks
 * set to false so that they do not act on their own.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class StatueTests : BattleTest
{
    [Fact]
    public void A_crowd_of_eight_leaves_no_room_for_a_ninth_small_blow()
    {
        StartEmptyField();
        Unit[] crowd = [.. Enumerable.Range(0, 9).Select(_ => Friends.Place(VIVEDEDUVO, 0, thinks: false))];
        var archer = Friends.Place(ARCHER, 0, thinks: false);
        Assert.Equal(20, Strike(20, archer));
        Assert.Equal([20, 20, 20, 20, 20, 20, 20, 20, 0], crowd.Select(unit => Strike(20, unit)));
        // The eight who hold a place may strike again, while the archer is now shut out; his first
        // blow had taken none of the places. The ninth gets through with 20.5, so the limit spares
        // blows above 20.
        Assert.Equal([20, 0, 20.5f], [Strike(20, crowd[0]), Strike(20, archer), Strike(20.5f, crowd[8])]);

        Sim.RunFor(4.1);
        Assert.Equal(20, Strike(20, archer));
    }

    [Fact]
    public void The_shield_takes_nine_tenths_for_eight_seconds_in_place_of_the_minions_half()
    {
        StartEmptyField();
        var minion = Friends.Place(VIVEDEDUVO, 0, thinks: false);
        minion.type = MINION;
        Enemies.statue!.ActivateShield();
        // A tenth of 100 gets through. Were the minion's half applied as well, it would be 5.
        Assert.Equal(10, Strike(100, minion), 0.01f);

        Sim.RunFor(8.1);
        Assert.Equal(50, Strike(100, minion), 0.01f);
    }

    [Fact]
    public void Only_the_players_statue_is_upgraded_and_pays()
    {
        StartEmptyField(_ =>
        {
            // Load comes first because it would otherwise overwrite the two levels set after it.
            GameSaveData.Load();
            (GameSaveData.Upgrades[ArmoryUpgrade.StatueIncome], GameSaveData.Upgrades[ArmoryUpgrade.StatueHealth]) = (3, 2);
            GameSaveData.Save();
        });
        var (ours, theirs) = (Friends.statue!, Enemies.statue!);
        Assert.Equal((6000, 3000), (ours.maxHealth, theirs.maxHealth));
        Assert.Equal((1.2f, -1), (ours.Node.LocalScale.X, theirs.Node.LocalScale.X));
        var crowns = Scenes.FindAll<CrownView>().SelectMany(view => view.crowns);
        Assert.Equal(["Crown3"], crowns.Where(crown => crown.IsActive).Select(crown => crown.Name));

        var before = (Friends.Gold, Enemies.Gold);
        Sim.RunFor(11);
        Assert.Equal((before.Item1 + 40, before.Item2), (Friends.Gold, Enemies.Gold));
    }

    [Fact]
    public void Auras_reach_only_nearby_enemies()
    {
        StartEmptyField();
        var statue = Friends.statue!;
        statue.Node.Add<BurnDamageStatueRadius>().Init(Friends);
        statue.Node.Add<GlacialStatueRadius>().Init(Friends);
        // At 2 both auras reach, at 6 only the slowing one and at 8 neither; the friend at 2 is
        // left alone.
        Unit[] units = [Stand(Enemies, 2), Stand(Enemies, 6), Stand(Enemies, 8), Stand(Friends, 2)];
        Sim.RunFor(1.2);
        Assert.Equal([true, false, false, false], units.Select(unit => unit.IsBurnt()));
        Assert.Equal([true, true, false, false], units.Select(unit => unit.IsSlowed()));

        Unit Stand(Team team, float distance) => team.Place(VIVEDEDUVO, statue.X + distance, thinks: false);
    }

    [Fact]
    public void A_lessons_message_keeps_the_statues_health_bar_in_sight_under_it()
    {
        StartEmptyField();
        var statue = Friends.statue!;
        Battle.GameCamera.SetCameraPosition(statue.X, 1);
        statue.Damage(100, 1, Enemies.Place(VIVEDEDUVO, statue.X + 2, thinks: false));
        Sim.RunFor(0.5);
        var bar = statue.healthBar!;
        var alone = bar.Node.Position.Y;

        Level.Instance.ShowTutorialMessage("ambush_survived_pc");
        Sim.RunFor(0.5);
        var frame = Battle.Hud.tutorialMessage.frame.ScreenRect;
        var top = Camera.Main!.WorldToScreen(bar.Bounds.Max.WithZ(0)).Y;
        // The bar's top has to sit at most 12 pixels below the message frame, with half a pixel
        // allowed for overlap.
        Assert.InRange(top, frame.Min.Y - 12, frame.Min.Y + 0.5f);
        Assert.True(bar.Node.Position.Y < alone);

        Level.Instance.HideTutorialMessage();
        Sim.RunFor(0.5);
        Assert.Equal(alone, bar.Node.Position.Y, 0.001f);
    }

    private static float Strike(float amount, Unit attacker)
    {
        var statue = Enemies.statue!;
        var before = statue.health;
        statue.Damage(amount, 1, attacker);
        return before - statue.health;
    }
}
