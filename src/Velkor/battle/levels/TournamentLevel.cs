namespace Velkor.Game.Levels;

/// <summary>A round of the tournament, against an opponent with a name and a way of playing.</summary>
public class TournamentLevel : Level
{
    public override GAME_TYPE GetGameType() => GAME_TYPE.TOURNAMENT;

    public override void Initialize()
    {
        Log.Info("Load level");
        if (LevelLoader.PersonalityToLoad is { } chosen)
        {
            Log.Info($"Load personality: {chosen.type}");
            personality = chosen.Instantiate();
            LevelLoader.PersonalityToLoad = null;
        }
        personality?.Init(this);
    }
}

/// <summary>A tournament round in which gold rains on both sides.</summary>
public sealed class SuperDeathMatchLevel : TournamentLevel
{
    public GoldGift[] goldGifts = [];

    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        GoldGift.GiveThoseDue(goldGifts, this);
    }
}
