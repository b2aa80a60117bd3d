/*
 * Moves, shows and plants the flag on the map. UpdateFlag shows it once the march has arrived and
 * plants it at the furthest level; MoveFlagToSelection glides it to the selected level after a
 * manual pick or once the campaign is finished. Both end in PlantFlag, which fires the animation
 * and the sound.
 */
namespace Velkor.UserInterface;

// The flag: planted where the march ends, and carried to whichever level the player picks.
public sealed partial class MapTrail
{
    public const string FlagArrived = nameof(FlagArrived);

    /// <summary>The share of its remaining way that the flag covers in a second.</summary>
    private const float GlideRate = 15;

    /// <summary>
    /// Beyond this distance the flag counts as travelling; it must then come within the smaller one
    /// to be planted, so each trip plants it once.
    /// </summary>
    private const float TravellingDistance = 0.1f;
    private const float LandedDistance = 0.01f;

    /// <summary>The flag, which is also a play button.</summary>
    public Animator playButton = null!;

    public AudioSource arrivalSound = null!;

    private bool hasSelectedALevelManually;
    private bool isFlagTravelling;

    public void SelectLevelManually() => hasSelectedALevelManually = true;

    private void PlaceFlag(Vector2 place) => playButton.Node.At(place.X, place.Y);

    private void MoveFlagToSelection()
    {
        if (!GameSaveData.IsCampaignFinished && !hasSelectedALevelManually) return;

        var target = Point(GameSaveData.CampaignMapLevelSelected);
        // At 60 frames a second this covers a quarter of the remaining way; the clamp stops a long
        // frame from overshooting.
        var place = Vector2.Lerp(playButton.Node.LocalPosition.XY(), target, Maths.Clamp01(Time.Delta * GlideRate));
        PlaceFlag(place);

        var remaining = Vector2.Distance(place, target);
        if (remaining > TravellingDistance)
        {
            isFlagTravelling = true;
        }
        else if (isFlagTravelling && remaining < LandedDistance)
        {
            isFlagTravelling = false;
            PlantFlag();
        }
    }

    private void UpdateFlag()
    {
        // Read before SetActive changes it, to catch the moment the flag appears.
        var wasShown = playButton.Node.ActiveSelf;
        playButton.Node.SetActive(GameSaveData.IsCampaignFinished || HasArrived);
        if (GameSaveData.IsCampaignFinished || !HasArrived) return;

        if (!wasShown || !hasSelectedALevelManually) PlaceFlag(Point(GameSaveData.Level));
        if (!hasMarched) return;

        hasMarched = false;
        marchingSound.Stop();
        PlantFlag();
        campaignFinishedMap.ShowCurrentBonusLevelAfterFlagMoves();
    }

    private void PlantFlag()
    {
        playButton.SetTrigger(FlagArrived);
        arrivalSound.Play();
    }
}
