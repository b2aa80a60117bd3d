/*
 * Creates its dots once in OnStart and reuses them. In each late frame it places them on the curve
 * from the selected archer's arrow spawn point while she is aiming, and otherwise hides them.
 */
namespace Velkor.Game;

/// <summary>Dots that crawl along the way the steered archer's arrow would fly, fading as they go.</summary>
public sealed class ArcherPredictedArrowPath : Component
{
    public int numberOfPredictionsIntoFuture = 10;
    public float timeBetweenPredictions = 0.1f;
    public float dotScale = 1.4f;
    public string dotSprite = "hud/dot";

    private readonly List<SpriteRenderer> dots = [];

    protected override void OnStart()
    {
        for (var i = 0; i < numberOfPredictionsIntoFuture; i++)
        {
            var dot = Node.AddChild("Dot").Hidden();
            dot.SetScale(dotScale);
            dots.Add(dot.Add(new SpriteRenderer(dotSprite) { SortingLayer = SortingLayer.Stage, Glows = true }));
        }
    }

    /// <summary>After the archer has bent to her aim.</summary>
    protected override int RunOrder => 10;

    protected override void OnLateFrame()
    {
        if (UserInterface.Instance?.UnitSelected is Archer archer && archer.IsAiming()) Show(archer);
        else dots.ForEach(static dot => dot.Node.SetActive(false));
    }

    private void Show(Archer archer)
    {
        var (start, velocity) = (archer.ArrowSpawnPosition().XY(), archer.ArrowLaunchVector().XY());
        for (var i = 0; i < dots.Count; i++)
        {
            // At time 12.25 the dots stand at steps 0.25, 1.25, 2.25 and so on. When the fraction
            // falls back to 0, each dot takes the place its predecessor has just reached, so the
            // crawl looks unbroken.
            var step = Time.Now % 1 + i;
            var seconds = step * timeBetweenPredictions;
            var place = start + velocity * seconds + Physics.Gravity * (seconds * seconds / 2);
            var progress = step / dots.Count;
            // Dots that would lie below the archer's own ground line are hidden.
            dots[i].Node.SetActive(place.Y >= archer.Y);
            dots[i].Node.Position = place.WithZ(archer.Y + 0.1f);
            // Of ten dots, one at step 5 has progress 0.5 and so an alpha of 0.75.
            dots[i].Tint = Color.White.WithAlpha(1 - MathF.Min(progress * progress, 1));
        }
    }
}
