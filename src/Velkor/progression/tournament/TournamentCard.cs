namespace Velkor.UserInterface.Menus;

/// <summary>One seat of the ladder: a contestant's portrait over a name. Its animator plays the seat's part in a round.</summary>
public sealed class TournamentCard : Component
{
    public const string Resting = nameof(Resting);

    /// <summary>The seat is taken, but its face is shown only when the round begins.</summary>
    public const string ToBeRevealed = nameof(ToBeRevealed);

    public const string AlreadyEliminated = nameof(AlreadyEliminated);
    public const string Highlight = nameof(Highlight);
    public const string Eliminated = nameof(Eliminated);

    /// <summary>The player's seat in the round just won, stepping up to the next.</summary>
    public const string Progress = nameof(Progress);

    public Image profileImage = null!;

    /// <summary>Marks the player's seat in the current round.</summary>
    public Node star = null!;

    public Node loading = null!;

    public Label nameText = null!;

    /// <summary>What the name stands on, hidden while the seat has no one.</summary>
    public Node namePlate = null!;

    public Animator animator = null!;

    /// <summary>Counts the times the card was emptied, so that only a portrait asked for since the last is put in.</summary>
    [NotCopied]
    public int pictureRequest;

    public void SetName(string name)
    {
        nameText.Text = name;
        namePlate.SetActive(name != "");
    }

    /// <summary>Empties the card for the ladder to fill again, and puts it back at rest. A portrait still on its way is not put in.</summary>
    public void Clear()
    {
        pictureRequest++;
        profileImage.Sprite = null;
        star.SetActive(false);
        foreach (var trigger in (string[])[ToBeRevealed, AlreadyEliminated, Highlight, Eliminated, Progress]) animator.ResetTrigger(trigger);
        animator.Play(Resting);
    }
}
