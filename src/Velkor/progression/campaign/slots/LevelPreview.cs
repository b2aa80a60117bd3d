namespace Velkor.UserInterface;

/// <summary>A glimpse of a campaign level's country, with our army arriving. It is composed when it is first shown.</summary>
public sealed class LevelPreview(int level) : Component
{
    private const string Homeland = "meadow";

    protected override void OnCreated()
    {
        var country = Assets.Find<Template>($"Levels/Level{level}")?.Require<Level>().landscape?.Key ?? Homeland;
        var stage = Node.AddDiorama(country, zoom: 46, focus: new Vector2(0, -1.7f));
        stage.AddIdler("archer", -2, -3.5f);
        stage.AddIdler("dariviva", 1.6f, -3.8f);
        stage.AddIdler("vivededuvo", -0.3f, -4.4f);

        var plate = Node.AddPlate("Number").Anchor(Align.TopLeft, 6, -6);
        plate.AddIcon("flag", Theme.SmallIcon);
        plate.AddLine("Text", Theme.SmallCaption).SetTerm("Campaign/LEVEL", level);
    }
}
