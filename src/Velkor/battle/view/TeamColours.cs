namespace Velkor.Game;

/// <summary>Shows the picture on its node as one side or the other would have it. Pictures are drawn for the player's.</summary>
public sealed class TeamColours : Component
{
    /// <summary>Left out, the player's picture in the enemy's palette.</summary>
    public Sprite? enemySprite;

    private Sprite? friendlySprite;
    private bool wearsEnemys;

    /// <summary>Puts everything under a node in the colours of the side that faces a direction.</summary>
    public static void Paint(Node root, int direction)
    {
        foreach (var part in root.GetAllInChildren<TeamColours>(includeInactive: true)) part.Wear(direction);
    }

    public void Wear(int direction)
    {
        var picture = Node.Require<SpriteRenderer>();
        if (!wearsEnemys) friendlySprite = picture.Sprite;
        wearsEnemys = direction < 0;
        picture.Sprite = wearsEnemys ? enemySprite ??= friendlySprite?.Recolored("crimson") : friendlySprite;
    }
}
