namespace Velkor.Game.Levels;

/// <summary>The last battle. The enemy's statue does not fall: it breaks open, and what slept in it has to be fought.</summary>
public sealed partial class GiantBossLevel : Level
{
    /// <summary>The share of its health below which the statue breaks.</summary>
    private const float BreakingPoint = 0.05f;

    private const float SecondsToBurst = BossStatue.StrainSeconds;
    private const float SecondsToEmerge = 6.3f;

    // Moments of the boss's climb out of the ground.
    private const float SecondsToSlam = 2.2f;
    private const float SecondsToRoar = 6.5f;
    private const float SecondsToStand = 8.5f;

    private const float ViewLeftOfStatue = 4.5f;
    private const float CameraEasing = 0.1f;
    private const float SlamReach = 5;
    private const float SlamDamage = 20;
    private const float SlamPower = 160;

    // How far right of the enemy's wall, and so inside it, the boss is put out of sight while he is posed, and where he then stands.
    private const float WhilePosing = 10;
    private const float WhereHeStands = 2;

    public AssetReference<MusicClip>? addressableGiantBossMusicReference;

    private bool hasSpawnedSuperGiant;

    /// <summary>True from the boss's arrival on, also when he has fallen.</summary>
    private bool isGiantAlive;

    private Unit giant = null!;

    private static Statue Idol => Enemies.statue!;

    private static BossStatue Shell => Idol.Node.Require<BossStatue>();

    private bool IsBossEntering => hasSpawnedSuperGiant && !isGiantAlive;

    public override bool ShouldUnitCheer(Unit unit) => unit is not Giant && unit.team is not null && unit.team == Battle.WinningTeam;

    public override bool ShouldUnitStandStill(Unit unit) =>
        unit.IsFriendly && (hasStartedWinSequence || IsBossEntering) || unit.team is not null && unit.team == Battle.WinningTeam;

    public override IEnumerable<string> Problems() =>
        enemyTeam.statueReference is { } statue && Assets.Get<Template>(statue.Key).Root.Get<BossStatue>() is not null
            ? base.Problems()
            : base.Problems().Append($"the enemy's statue needs a {nameof(BossStatue)}");

    protected override void PostBackgroundLoad()
    {
        if (middlegroundObject is not null && backgroundObject is not null) BossWeather.Prepare(middlegroundObject, backgroundObject);
    }

    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        if (hasSpawnedSuperGiant) Enemies.Gold = 0;
    }

    protected override void UpdateSpawnGroups()
    {
        if (!hasSpawnedSuperGiant) base.UpdateSpawnGroups();
    }

    protected override void UpdateWinCondition()
    {
        if (Friends.statue!.IsDead())
        {
            if (hasStartedWinSequence) LetTimeRun();
            Battle.Lose();
        }
        else if (hasStartedWinSequence)
        {
            UpdateEnding();
        }
        else if (isGiantAlive)
        {
            if (!HasBoss || giant.IsDead()) EndSequenceBegin();
        }
        else if (hasSpawnedSuperGiant)
        {
            Watch(Idol.X - ViewLeftOfStatue);
        }
        else if (Idol.health / Idol.MaxHealth < BreakingPoint)
        {
            BreakApart();
        }
    }

    private static void PlayCue(string sound, Vector3 place, float volume, bool spatialised) =>
        SoundManager.PlayRandomSound(sound, place, volume, spatialised, 1, SoundManager.MIXER_GROUP.DEFAULT);

    private static void DestroyEnemyArmy()
    {
        // Those still in training are sent home too, and take their room with them.
        for (var order = Enemies.buildQueue.Count - 1; order >= 0; order--) Enemies.DeQueueUnit(Enemies.buildQueue[order].type);
        Enemies.Gold = 0;
        foreach (var unit in Enemies.units.FindAll(unit => unit is not Statue)) unit.Kill();
    }

    private void Watch(float x)
    {
        UserInterface.Instance.DeselectUnit();
        FixCameraToPosition(WithViewOnField(x), CameraEasing);
    }

    /// <summary>The statue is not destroyed: it stays on its team as a ruin, and no statue's fall is heard.</summary>
    private void BreakApart()
    {
        Shell.BreakApart();
        PlayCue("GiantStatueBreak", Idol.Position, 0.7f, spatialised: false);
        Idol.BreakOpen();
        hasSpawnedSuperGiant = true;

        DestroyEnemyArmy();
        After(SecondsToBurst, ExplosionParticleEffect);
        After(SecondsToEmerge, SwitchGiantWithSkeletalUnit);
    }

    private void ExplosionParticleEffect()
    {
        Shell.Burst();
        PlayCue("GiantStatueBreak2", Idol.Position, 0.7f, spatialised: false);
    }

    private void SwitchGiantWithSkeletalUnit()
    {
        Shell.ReleaseSleeper(RightOfTheWall(WhereHeStands).X);
        var music = Battle.Music;
        music.PlayAudioClip(null);
        if (addressableGiantBossMusicReference is { } theme) MusicLoader.LoadMusicAsync(theme, clip => music.OrNull()?.PlayAudioClip(clip));

        After(SecondsToSlam, HitUnits);
        After(SecondsToRoar, BackgroundParticleChange);
        After(SecondsToStand, SpawnGiant);
    }

    private void HitUnits()
    {
        Pools.GetEffect("GroundSlam", Idol.Position - new Vector3(1.5f, 0, 0));
        var caught = Friends.units.FindAll(unit => unit.X < Idol.X && Vector2.Distance(unit.Node.XY, Idol.Node.XY) < SlamReach);
        foreach (var unit in caught)
        {
            unit.Damage(SlamDamage, -1, inflictor: null);
            unit.ThrowBack(Idol.X, SlamPower);
            if (!unit.IsDead()) unit.Stun(2, shouldFall: true);
        }
    }

    private void BackgroundParticleChange()
    {
        middlegroundObject?.Require<Animator>().SetTrigger(BossWeather.Embers);
        backgroundObject?.Require<Animator>().SetTrigger(BossWeather.BurningSky);
        Battle.GameCamera.Shake(0.35f, 1.4f);
        PlayCue("EndExplosion", Battle.GameCamera.Node.Position, 6, spatialised: true);
    }

    /// <summary>The real boss starts his first swing out of sight, and takes the sleeper's place once he is posed.</summary>
    private void SpawnGiant()
    {
        giant = Enemies.BuildUnit(Unit.Type.GIANT_BOSS, includePopulation: false);
        giant.TurnAtOnce(-1);
        giant.Attack();
        giant.PlayAnimation("Giant-Attack2", loop: false);
        giant.SetPosition(RightOfTheWall(WhilePosing));
        isGiantAlive = true;
        After(0.1f, EnableGiantRenderer);
    }

    private void EnableGiantRenderer()
    {
        Shell.sleeper.Node.SetActive(false);
        if (HasBoss) giant.SetPosition(RightOfTheWall(WhereHeStands));
    }

    private static Vector3 RightOfTheWall(float distance) => new(Enemies.wall.X + distance, Enemies.wall.Y, 0);
}
