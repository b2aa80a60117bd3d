/*
 * Gives battle tests short names for the running battle and its teams, and hands the ways of
 * opening one on to Sim. The teams are read through the current GameController at each use, so a
 * battle must be opened before they are touched.
 */
using Velkor.Dev;

namespace Velkor.Tests;

/// <summary>A <see cref="GameTest"/> that can open the real battle scene.</summary>
public abstract class BattleTest : GameTest
{
    protected const string Skirmish = "Levels/Tests/Skirmish";

    protected static GameController Battle => GameController.Instance;

    protected static Team Friends => Battle.FriendlyTeam;

    protected static Team Enemies => Battle.EnemyTeam;

    /// <inheritdoc cref="BattleDriving.OpenBattle"/>
    protected void OpenBattle(string level = Skirmish, Action<Level>? arrange = null) => Sim.OpenBattle(level, arrange);

    /// <inheritdoc cref="BattleDriving.StartBattle"/>
    protected void StartBattle(string level = Skirmish, Action<Level>? arrange = null) => Sim.StartBattle(level, arrange);

    /// <inheritdoc cref="BattleDriving.StartEmptyField"/>
    protected void StartEmptyField(Action<Level>? arrange = null) => Sim.StartEmptyField(arrange);
}
