using Velkor.Game.Modes;

namespace Velkor.Game;

/// <summary>Everyone the tournament can draw against the player, weakest first, with the chosen one described beside them.</summary>
public sealed class ContestantListMenu : Component
{
    public List<Personality> _allPersonalities = [];

    public static bool IsContestant(Personality personality) => !personality.IsFiller && personality.type != Personality.Type.PLAYER;

    public void Select(Personality p)
    {
        foreach (var item in Node.GetAllInChildren<PersonalityItem>()) item.selected.SetActive(item.personality == p);
        Node.GetInChildren<PersonalityInfo>()?.Setup(p);
    }

    /// <summary>Each time it is shown, since the table may have changed.</summary>
    protected override void OnEnabled()
    {
        TournamentData.Load();
        _allPersonalities = [.. TournamentData.data.personalities.Values.Where(IsContestant).OrderBy(personality => personality.rating)];
        foreach (var (card, personality) in TransformHelpers.CardifyList<PersonalityItem, Personality>(Node, _allPersonalities))
        {
            card.Setup(personality);
            card.button.IsSilent = true;
            card.button.ClearClicked();
            card.button.Clicked += () => Pick(personality);
        }
        if (_allPersonalities.Count > 0) Select(_allPersonalities[0]);
    }

    private void Pick(Personality personality)
    {
        SoundManager.PlaySoundUserInterface(SoundManager.ClickSound);
        Select(personality);
    }
}
