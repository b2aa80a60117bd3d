/*
 * Checks the powers that come with the Pyroflare and Voltaic skins and sashes, first blow by blow
 * and then in whole armies. Dummy makes units that stand still with 1000 health, so that Losses
 * can be compared as whole numbers. Strike lands blows that do no damage themselves, which leaves
 * the power they set off as the cause of any loss, and Tag puts tags on a unit without any blows.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class SkinPowerTests : BattleTest
{
    private static Unit Dummy(Team team, float x, string? set = null)
    {
        var unit = team.Place(VIVEDEDUVO, x, thinks: false);
        if (set is not null) unit.SetSkin(Assets.Get<Skin>("vivededuvo" + set), Unit.NoSkinLevel);
        // Worked out after the skin is on, so the maximum comes to 1000 whatever it was before:
        // 125 would be multiplied by 8.
        unit.SetMultipliers(1000 / unit.MaxHealth, 1);
        return unit;
    }

    private static void Strike(Unit victim, Unit attacker, int times)
    {
        for (var i = 0; i < times; i++) victim.Damage(0, 0, attacker, isBlockable: false, canApplyDamageToback: false);
    }

    private static void Tag(Unit unit, int tags)
    {
        for (var i = 0; i < tags; i++) unit.Node.GetOrAdd<PyroflareTag>().AddTag();
    }

    /// <summary>
    /// Rounded, so that small fractions left by the multiplier do not upset the comparisons.
    /// </summary>
    private static int[] Losses(params Unit[] units) => [.. units.Select(unit => Maths.RoundToInt(unit.MaxHealth - unit.health))];

    [Fact]
    public void Only_a_steered_pyroflare_unit_tags_and_the_tags_go_with_the_life()
    {
        StartEmptyField();
        var (hero, victim) = (Dummy(Friends, -5, "Pyroflare"), Dummy(Enemies, 5));
        Strike(victim, hero, 1);
        Assert.False(victim.hasPyroflareTagComponent);

        Friends.UnitSelected = hero;
        // Six strikes leave five tags and a full gauge, so five is the most a unit can carry.
        Strike(victim, hero, 6);
        Sim.Frame();
        var gauge = victim.Node.GetInChildren<PyroIndicator>()!;
        Assert.Equal((5, 1f, true), (victim.Node.Require<PyroflareTag>().Tags, gauge.Fill, gauge.IsRunning));

        victim.RemoveWithoutKilling();
        // Placing a new unit hands back the very same object. That is why its tags and gauge must
        // be cleared on removal, or the next life would start with them.
        Assert.Same(victim, Dummy(Enemies, 5));
        Assert.False(victim.hasPyroflareTagComponent || gauge.Enabled);
    }

    [Fact]
    public void A_tagged_unit_dies_in_a_blast_that_hurts_the_first_four_of_its_own_side_in_range()
    {
        StartEmptyField();
        // The blast reaches somewhere between 3.7 and 3.9 units. The far dummy is placed before
        // the near ones, and the killer stands well within range but on the other side.
        var (killer, carrier, far) = (Dummy(Friends, -1), Dummy(Enemies, 0), Dummy(Enemies, 3.9f));
        Unit[] near = [.. Enumerable.Range(0, 5).Select(_ => Dummy(Enemies, 3.7f))];
        Tag(carrier, 3);

        carrier.Damage(5000, 1, killer, isBlockable: false);

        // Four of the five lose 250. Sorting keeps the test from depending on which one is spared.
        Assert.Equal([0, 250, 250, 250, 250], Losses(near).Order());
        Assert.Equal([0, 0], Losses(far, killer));
        Assert.Equal(0, carrier.Node.Require<PyroflareTag>().Tags);
    }

    [Fact]
    public void A_blast_lights_a_tagged_victim_who_goes_off_a_moment_later_and_is_hurt_again()
    {
        StartEmptyField();
        var (carrier, beyond) = (Dummy(Enemies, 2), Dummy(Enemies, 5));
        Tag(carrier, 1);

        // An untagged blast at 0 takes 20 from the carrier at 2 and does not reach 5. The
        // carrier's own tag then goes off and takes 230 from both, so the carrier ends at 20 + 230
        // = 250.
        PyroflareTag.Explosion(carrier.Position with { X = 0 }, Enemies, null, numTags: 0, isStatue: false, explodingUnit: null);
        Sim.RunFor(0.8);
        Assert.Equal([20, 0], Losses(carrier, beyond));

        Sim.RunFor(3);
        Assert.Equal([250, 230], Losses(carrier, beyond));
    }

    [Fact]
    public void An_enemy_stores_ten_charges_then_strikes_and_arcs_to_those_near_its_victim()
    {
        StartEmptyField();
        var (sparker, victim, near, far) = (Dummy(Enemies, 9, "Voltaic"), Dummy(Friends, 0), Dummy(Friends, -3.9f), Dummy(Friends, -4.1f));
        // Ten strikes only fill the gauge. The eleventh spends the lot: 45 for the victim and a
        // fifth of that, 9, for the neighbour at 3.9 units, while the one at 4.1 is out of reach.
        Strike(victim, sparker, 10);
        Assert.Equal(1, sparker.Node.GetInChildren<ChargeIndicator>(includeInactive: true)!.Fill);
        Assert.Equal([0], Losses(victim));

        Strike(victim, sparker, 1);
        Sim.RunFor(0.1);

        Assert.Equal([45, 9, 0], Losses(victim, near, far));
        Assert.Equal(0, sparker.Node.Require<VoltaicCharge>().Charges);
        // The bolt from the sky, the crackle that runs up the victim, and the arc to its neighbour.
        Assert.Equal(3, Scenes.FindAll<Bolt>().Count(bolt => bolt.IsAlive));
    }

    [Fact]
    public void The_voltaic_sash_strikes_whoever_is_in_reach_every_three_seconds_with_three_arcs()
    {
        StartEmptyField(level => level.enemyTeam.sash = "Voltaic");
        var outOfReach = Dummy(Friends, Enemies.statue!.X - 10.5f);
        Sim.RunFor(1);
        Assert.Equal([0], Losses(outOfReach));

        Unit[] raiders = [.. Enumerable.Range(0, 5).Select(_ => Dummy(Friends, Enemies.statue.X - 4))];
        // Just short of three seconds there has been one strike: 20 for its victim, 4 for each of
        // three others, and nothing for the fifth raider. One second later the same victim has
        // taken a second strike, which makes 40.
        Sim.RunFor(2.9);
        Assert.Equal([0, 4, 4, 4, 20], Losses(raiders).Order());
        Sim.RunFor(1);
        Assert.Equal(40, Losses(raiders).Max());
    }

    [Theory]
    [InlineData("Pyroflare", "Pyroflare")]
    [InlineData("Voltaic", "Salvagers")]
    [InlineData("Salvagers", "Voltaic")]
    public void Armies_with_powers_fight_to_the_end_and_the_rosters_stay_true(string ours, string theirs)
    {
        StartEmptyField();
        foreach (var (team, set) in ((Team, string)[])[(Friends, ours), (Enemies, theirs)])
        {
            team.Attack();
            for (var i = 0; i < 12; i++)
            {
                // Each army starts three units to its own side of the middle, spread over four
                // rows of three.
                var unit = team.Place(VIVEDEDUVO, -3 * team.direction, Team.GetYPositionFromRow(i % 4, 4));
                unit.SetSkin(Assets.Get<Skin>("vivededuvo" + set), Unit.NoSkinLevel);
                // Each unit replaces the one before, so the last one placed ends up steered. A
                // pyroflare unit needs this, as it tags only while it is steered.
                team.UnitSelected = unit;
            }
        }

        Sim.RunUntil(() => Friends.militaryPopulation == 0 || Enemies.militaryPopulation == 0, 90);
        // Gives blasts that go off late the time to finish before the rosters are counted.
        Sim.RunFor(2);

        foreach (var team in (Team[])[Friends, Enemies])
        {
            Assert.DoesNotContain(team.units, unit => unit.IsDead());
            Assert.Equal(team.units.Sum(unit => unit.population), team.Population);
        }
        // The teams keep their own counts of salvage drops, which must add up to the drops really
        // present in the scene.
        Assert.Equal(Scenes.FindAll<SalvageDrop>().Count(), Friends.NumActiveSalvageDrops + Enemies.NumActiveSalvageDrops);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pyroflare_statue_at_half_health_halves_the_besiegers_and_fells_those_in_front(bool enemys)
    {
        StartEmptyField(level => level.enemyTeam.sash = "pyroflare");
        var side = enemys ? Enemies : Friends;
        var statue = side.statue!;
        var (ahead, far) = (Dummy(side.enemyTeam, statue.X + 4.2f * side.direction), Dummy(side.enemyTeam, statue.X + 13 * side.direction));
        ahead.SetPosition(ahead.Position with { Y = statue.Y });
        Sim.Frame();

        // The sash was given to the enemy, so its statue goes off by itself once below half
        // health. For the friendly side the same blast is set off by hand, with Enemies as the
        // side to be hurt.
        if (enemys) statue.health = statue.MaxHealth * 0.4f;
        else PyroflareTag.Explosion(statue.Position, Enemies, statue, numTags: 5, isStatue: true, explodingUnit: null);
        Sim.RunFor(1);

        // Half of the 1000 health is lost, with one point of leeway.
        Assert.InRange(Losses(ahead)[0], 500, 501);
        Assert.Equal([0], Losses(far));
        Assert.True(ahead.IsStunned());
        // Multiplying by the direction makes forward positive for either side, so this shows that
        // the unit was thrown back from its starting distance of 4.2.
        Assert.True((ahead.X - statue.X) * side.direction > 4.2f);
    }
}
