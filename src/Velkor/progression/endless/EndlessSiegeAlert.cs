namespace Velkor.UserInterface;

/// <summary>One slot for an alert: a button with the face of a kind of undead.</summary>
public sealed class EndlessSiegeAlert(Button button, Node portrait) : Component
{
    /// <summary>Canvas units for each world unit.</summary>
    private const float Zoom = 56;

    private Node? figure;

    public void Show(Bestiary.UnitData? kind, Action onClick)
    {
        Node.SetActive(true);
        button.ClearClicked();
        button.Clicked += onClick;

        figure?.Destroy();
        figure = null;
        if (kind is null) return;

        // Mirrored, since it comes from the right.
        figure = portrait.AddChild("Figure").At(kind.face.X * Zoom, -kind.face.Y * Zoom);
        figure.LocalScale = new Vector3(-Zoom, Zoom, 1);
        figure.Add(new Skeleton(kind.rig) { Skin = "enemy", StartAnimation = "Zombie-Stand", TimeScale = 0 });
    }
}
