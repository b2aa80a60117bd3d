/*
 * Fills the gem tables from EconomySettings, with one component for each mode. The base class
 * calls UpdateText whenever a component is enabled, and the components here pass their amounts to
 * GemEarningRow, which writes them into its three labels. The rows come in through the
 * constructors, so they must be built before the component.
 */
using System.Globalization;

namespace Velkor.UserInterface;

/// <summary>Tells what a mode pays on each difficulty, as the economy stands whenever the panel is shown.</summary>
public abstract class GemEarningInfo : Component
{
    public abstract void UpdateText();

    protected override void OnEnabled() => UpdateText();
}

/// <summary>One line of a panel's table.</summary>
public sealed record GemEarningRow(Label Normal, Label Hard, Label Insane)
{
    /// <summary>
    /// The three amounts are plain integers, so a swapped order would compile and show wrong pay;
    /// keep to normal, hard, insane.
    /// </summary>
    public void Show(int normal, int hard, int insane)
    {
        Normal.SetNumber(normal, prefix: "+");
        Hard.SetNumber(hard, prefix: "+");
        Insane.SetNumber(insane, prefix: "+");
    }

    /// <summary>
    /// Asks the function once for each difficulty, so a settings method that takes a difficulty can
    /// be passed as it is.
    /// </summary>
    public void Show(Func<GameSaveData.DIFFICULTY, int> gems) =>
        Show(gems(GameSaveData.DIFFICULTY.NORMAL), gems(GameSaveData.DIFFICULTY.HARD), gems(GameSaveData.DIFFICULTY.INSANE));
}

public sealed class CampaignGemEarningInfo(GemEarningRow perLevel, GemEarningRow completion) : GemEarningInfo
{
    public override void UpdateText()
    {
        perLevel.Show(
            EconomySettings.GemsPerCampaignLevelNormal,
            EconomySettings.GemsPerCampaignLevelHard,
            EconomySettings.GemsPerCampaignLevelInsane);
        completion.Show(EconomySettings.GetGemsForCampaignCompletion);
    }
}

public sealed class SagaGemEarningInfo(GemEarningRow perMission) : GemEarningInfo
{
    public override void UpdateText() => perMission.Show(EconomySettings.GetGemsForMission);
}

public sealed class TournamentGemEarningInfo(GemEarningRow perMatch, GemEarningRow win) : GemEarningInfo
{
    public override void UpdateText()
    {
        perMatch.Show(EconomySettings.GetGemsForTournamentLevel);
        win.Show(EconomySettings.GetGemsForTournamentWin);
    }
}

public sealed class EndlessSiegeGemEarningInfo(GemEarningRow under20, GemEarningRow from20, GemEarningRow multipliers) : GemEarningInfo
{
    /// <summary>The nights that stand for the early and the late ones.</summary>
    private const int EarlyNight = 10, LateNight = 21;

    public override void UpdateText()
    {
        // The pay of night 10 fills the whole early row, and that of night 21 the late one.
        under20.Show(difficulty => EconomySettings.GetGemsForEndlessSiegeNight(EarlyNight, difficulty));
        from20.Show(difficulty => EconomySettings.GetGemsForEndlessSiegeNight(LateNight, difficulty));
        // Normal is the base that the other two multiply, so it is fixed at 1. These texts bypass
        // Show, which would put a plus before them.
        multipliers.Normal.Text = Times(1);
        multipliers.Hard.Text = Times(EconomySettings.EndlessSiegeHardMultiplier);
        multipliers.Insane.Text = Times(EconomySettings.EndlessSiegeInsaneMultiplier);
    }

    /// <summary>
    /// The base call does the first fill. The event then redraws the table while it is open, and
    /// OnDisabled must unsubscribe, or each reopening would add another handler.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        EconomySettings.OnConfigChanged += UpdateText;
    }

    protected override void OnDisabled() => EconomySettings.OnConfigChanged -= UpdateText;

    /// <summary>
    /// Shows one decimal at most, and none when it is zero: 1.5 gives "1.5x" and 2 gives "2x", with
    /// the decimal sign of the current culture.
    /// </summary>
    private static string Times(float multiplier) => string.Create(CultureInfo.CurrentCulture, $"{multiplier:0.#}x");
}
