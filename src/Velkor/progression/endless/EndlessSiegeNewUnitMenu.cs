namespace Velkor.UserInterface;

/// <summary>The card that describes a new kind of undead. It holds the battle while it is up.</summary>
public sealed class EndlessSiegeNewUnitMenu : Component
{
    private const float Zoom = 100;
    private static readonly Vector2 Focus = new(-2, -2.05f);
    private static readonly Vector2 Stand = new(-1.65f, -3.55f);

    public Label title = null!, description = null!, points = null!;

    /// <summary>The window in which the kind shows what it does.</summary>
    public Node preview = null!;

    private Node? stage, actor;

    public static Bestiary.UnitData? GetNewUnitData(Unit.Type type) =>
        Array.Find(Assets.Get<Bestiary>(Bestiary.Undead).units, kind => kind.type == type);

    public void Show(Unit.Type type)
    {
        if (GetNewUnitData(type) is not { } kind) return;

        Node.SetActive(true);
        title.SetTerm("Undead/ARRIVED", Localization.Localize(kind.title));
        description.SetTerm(kind.description);
        points.SetTerm(kind.points);
        Stage(kind);
        Time.Scale = 0;
    }

    public void Hide()
    {
        Time.Scale = 1;
        Node.SetActive(false);
    }

    /// <summary>Or a pause menu that is opened and closed over the card would let the battle go on behind it.</summary>
    protected override void OnFrame() => Time.Scale = 0;

    private void Stage(Bestiary.UnitData kind)
    {
        // Not built with the HUD, since most battles never show a card.
        stage ??= preview.AddDiorama(EndlessScenery.Landscape, Zoom, Focus);
        actor?.Destroy();

        var figure = stage.AddActor(kind.rig, kind.action, Stand.X, Stand.Y, isEnemy: true);
        figure.Unscaled = true;
        actor = figure.Node;
        actor.LocalScale *= kind.scale;
    }
}
