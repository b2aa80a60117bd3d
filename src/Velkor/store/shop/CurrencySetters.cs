namespace Velkor.UserInterface;

/// <summary>Gives the picture on its node the currency's icon.</summary>
public sealed class SetCurrencyImage : Component
{
    protected override void OnCreated()
    {
        var icon = Assets.Get<CurrencyBrandingCollection>(CurrencyBrandingCollection.AssetKey).free2PlayCurrencyData.icon;
        Node.Get<Image>()?.Sprite = icon;
        Node.Get<SpriteRenderer>()?.Sprite = icon;
    }
}

/// <summary>Tints the picture on its node in the currency's colour.</summary>
public sealed class SetCurrencyBackingColor : Component
{
    protected override void OnCreated()
    {
        var currency = Assets.Get<CurrencyBrandingCollection>(CurrencyBrandingCollection.AssetKey).free2PlayCurrencyData;
        Node.Get<Image>()?.Tinted(currency.backingColor);
    }
}
