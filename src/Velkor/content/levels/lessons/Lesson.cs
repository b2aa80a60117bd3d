namespace Velkor.Game.Levels;

/// <summary>A level that teaches, one step at a time. These are its prompts and its locks.</summary>
public abstract class Lesson : Level
{
    private string? prompt;

    /// <summary>One step of a lesson, run again and again until it names the next.</summary>
    public delegate void State();

    protected static UserInterface Hand => UserInterface.Instance;

    /// <summary>False behind the opening scroll, and once a statue has fallen.</summary>
    protected static bool IsBattleRunning => GameController.IsReady() && Battle.HasStarted && !Battle.HasEnded;

    protected static void AllowStances(bool allowed) =>
        Hud.attackButton.Interactable = Hud.defendButton.Interactable = Hud.garrisonButton.Interactable = allowed;

    protected static void AllowPassiveIncome(bool allowed) =>
        Friends.statue!.isPassiveIncomeEnabled = Enemies.statue!.isPassiveIncomeEnabled = allowed;

    /// <summary>Whatever a skin does to prices, and however the gold was lost, the player can pay for what a step asks.</summary>
    protected static void MakeAffordable(Unit.Type type, int count)
    {
        var price = count * Unit.GetUnitData(type)!.GetCost(isOwnedByUser: true);
        if (Friends.Gold < price) Friends.Gold = price;
    }

    protected static Unit? FirstFriend(Unit.Type type)
    {
        foreach (var unit in Friends.units)
        {
            if (unit.type == type) return unit;
        }
        return null;
    }

    /// <summary>Shows a prompt, in the wording of the player's device. Saying it again changes nothing.</summary>
    protected void Say(string term)
    {
        if (term == prompt) return;

        prompt = term;
        ShowTutorialMessage(term);
    }

    /// <summary>Takes the prompt away. It can be said again, as to a player who cancels what it asked for.</summary>
    protected void Hush()
    {
        if (prompt is null) return;

        prompt = null;
        HideTutorialMessage();
        Hud.tutorialMessage.Forget();
    }

    protected override void EndOfGameCheeringAndStatueFall()
    {
        Hush();
        base.EndOfGameCheeringAndStatueFall();
    }
}
