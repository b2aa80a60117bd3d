/*
 * Turns what happens to a unit into sound. PlaySound is the common path for sounds placed at the
 * unit, while spawning and selection go to the sound manager directly. Damage calls OnDamageAudio
 * before any health is lost, Kill calls OnDeathAudio, and RaiseGuard calls OnBlockAudio. Sounds
 * timed to an animation come in through OnSoundEvent, which hands steps to PlayFootstep.
 */
using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

public partial class Unit
{
    private const float SecondsBetweenCries = 2;

    public string spawnSound = "Spawn";
    public string deathSound = "Death";

    /// <summary>Empty to use <see cref="deathSound"/>.</summary>
    public string headShotDeathSound = "";

    public string painSound = "Pain";
    public string impactSound = "ImpactGeneric";

    /// <summary>Played on the victim when this unit strikes.</summary>
    public string strikeSound = "StrikeGeneric";

    public string blockSound = "BlockGeneric";

    private float _lastTimePainSound;

    /// <summary>Plays a sound from where the unit stands.</summary>
    protected void PlaySound(string sound, float volume, int priority, MIXER_GROUP group) =>
        PlayRandomSound(sound, Position, volume, spatialize: true, priority, group);

    protected void OnSpawnAudio() => PlayRandomSound(spawnSound, Position, 1.5f, spatialize: false, priority: 40, MIXER_GROUP.DEFAULT);

    protected void OnDeathAudio(bool isHeadShot, bool isSpearHeadShot)
    {
        var sound = (isHeadShot || isSpearHeadShot) && headShotDeathSound != "" ? headShotDeathSound : deathSound;
        PlaySound(sound, 1.5f, priority: 50, MIXER_GROUP.DUCK1);
    }

    private static void OnSelectedAudio() => PlaySoundUserInterface("UnitSelected", 1);

    private void OnBlockAudio() => PlaySound(blockSound, 0.3f, priority: 255, MIXER_GROUP.DUCK3);

    private void OnDamageAudio(Unit? inflictor, in DamageParameters damageParameters)
    {
        // Fire damage returns before the cry timer is touched, so burning neither makes a sound
        // nor delays the next cry of pain.
        if (damageParameters.damageType == DamageType.FIRE) return;

        // With hits at 10.0, 11.5 and 12.1 seconds, the first and the third can bring a cry. The
        // impact sounds below have no such limit.
        if (Time.Now - _lastTimePainSound > SecondsBetweenCries)
        {
            PlaySound(painSound, 1.5f, priority: 200, MIXER_GROUP.DUCK2);
            _lastTimePainSound = Time.Now;
        }

        // The stone sound is played by the last line of the method, so a building gives stone
        // where a body gives flesh and its own impact sound.
        if (IsBuilding()) impactSound = "ImpactStone";
        else PlaySound("ImpactFlesh", 0.3f, priority: 255, MIXER_GROUP.DUCK2);

        if (inflictor is not null) PlaySound(inflictor.SoundOfStrike(), 0.3f, priority: 254, MIXER_GROUP.DUCK2);
        PlaySound(impactSound, 0.4f, priority: 253, MIXER_GROUP.DUCK2);
    }

    /// <summary>
    /// Asked of the attacker at the moment of the hit, because the answer depends on the animation
    /// it is playing then.
    /// </summary>
    private string SoundOfStrike() =>
        type is Type.DARIVIVA or Type.DARIVIVA_GOLD or Type.DARIVIVA_ELITE && IsPlaying("Dariviva-Block-Attack2") ? "StrikeShield" : strikeSound;

    private void OnSoundEvent(SkeletonEvent raised)
    {
        var sound = raised.Text.ReplaceLineEndings("");
        if (sound == "") return;

        // A number of 0 counts as full volume. A swoosh with 0.4 plays at 0.75 * 0.4 = 0.3.
        var volume = raised.Number == 0 ? 1 : raised.Number;
        if (sound is "Step" or "FootstepGrass") PlayFootstep(volume);
        else PlaySound(sound, sound.Contains("Swoosh") ? 0.75f * volume : volume, priority: 80, MIXER_GROUP.DEFAULT);
    }

    /// <summary>Only giants are heard walking: a hundred pairs of boots would drown the battle.</summary>
    private void PlayFootstep(float volume)
    {
        if (type == Type.GIANT) PlaySound("FootstepGiant", volume, priority: 255, MIXER_GROUP.DUCK3);
        else if (type is Type.GIANT_BOSS or Type.GIANT_LEADER) PlaySound("FootstepBossGiant", volume, priority: 255, MIXER_GROUP.DUCK2);
    }
}
