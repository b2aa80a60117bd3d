namespace Velkor.Dev;

/// <summary>Plays night after night, by way of the result screen and the armory, for as long as the statue stands.</summary>
internal sealed class EndlessRun(HeadlessApp sim, Simulation nights)
{
    public static bool IsLevel(string level) => level.Equals(EndlessSiege.LevelName, StringComparison.OrdinalIgnoreCase);

    /// <summary>Starts on an empty profile. Each result is named for its night.</summary>
    /// <param name="watcher">Makes what is called after every frame of one night.</param>
    public IEnumerable<SimResult> Play(int mostNights, Func<Action?>? watcher = null)
    {
        nights.Launch(sim);
        Open();
        for (var night = 1; night <= mostNights; night++)
        {
            var result = PlayNight(watcher?.Invoke());
            yield return result with { Level = $"{result.Level} {night}" };
            if (result.Winner != "player") yield break;

            Rest();
            EndlessSiegeMenu.GoToNight();
        }
    }

    /// <summary>Begins a run in a game that has been launched, and sets out for its first night.</summary>
    public void Open()
    {
        EndlessSiegeController.StartNewEndlessSiegeCampaign(nights.Difficulty);
        EndlessSiegeMenu.GoToNight();
    }

    /// <summary>Waits for the battle that is on its way, and fights it.</summary>
    public SimResult PlayNight(Action? afterFrame = null)
    {
        sim.RunUntil(() => !SceneLoader.IsLoading);
        if (Scenes.Active.Name == SceneNames.Armory) ArmoryMenu.MapButton();
        sim.WaitForScene(SceneNames.Game);

        var knownErrors = sim.Errors.Count;
        GameController.Instance.Hud.startOfGameScroll.Close();
        return nights.Fight(sim, knownErrors, afterFrame);
    }

    /// <summary>Leaves a night that was won. The bot then spends its points: on the barricade if its army is hurt, the rest on upgrades.</summary>
    public void Rest()
    {
        sim.RunUntil(() => GameController.Instance.Hud.winScreen.ActiveSelf);
        GameController.Instance.Quit();
        sim.RunUntil(() => !SceneLoader.IsLoading);
        if (Scenes.Active.Name != SceneNames.Armory) sim.GoToScene(SceneNames.Armory);
        if (nights.Player != SimPlayer.Bot) return;

        if (IsArmyHurt()) Scenes.Find<EndlessSiegeBarricadeUpgrade>()!.Buy();
        CampaignPlayer.SpendPoints();
    }

    private static bool IsArmyHurt()
    {
        const float bearableShare = 0.25f;
        var survivors = EndlessSiegeData.Units;
        var soldiers = survivors.units.Zip(survivors.healthLoss).Where(each => each.First != Unit.Type.STATUE).ToList();
        return soldiers.Sum(each => each.Second) > bearableShare * soldiers.Sum(each => Unit.GetUnitData(each.First)!.maxHealth);
    }
}
