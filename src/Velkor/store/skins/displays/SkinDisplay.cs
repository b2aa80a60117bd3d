namespace Velkor.Store.Skins;

/// <summary>Shows a skin on its wearer, outside battle.</summary>
public abstract class SkinDisplay : Component
{
    public BaseSkin.SkinableUnit unitType;
    internal Node? selectedStar;

    public void SetSelected(bool isSelected) => selectedStar?.SetActive(isSelected);
}
