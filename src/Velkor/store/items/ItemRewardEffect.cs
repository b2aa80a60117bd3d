/*
 * Flies one item icon across an overlay canvas in two phases. Init fixes the start, the turning
 * point and the landing pad in canvas coordinates; OnFrame then waits out the delay, eases the
 * icon outwards for 1.1 seconds of flight time and hands over to SuckIn, which pulls it to the
 * pad. Land raises the displayed count and destroys the node. Real time drives it all.
 */
namespace Velkor.UserInterface;

/// <summary>An item's icon: it bursts from the middle of the screen, is sucked into a pad, and raises the displayed count.</summary>
public sealed class ItemRewardEffect : Component
{
    public const string TemplateKey = "store/ItemRewardEffect";
    public const string PadTag = "itemsLandingPad";

    private const float GemSpeedMultiplier = 20, GemSpeedVariation = 100;
    private const float TimeForSuckToKickIn = 1.1f;
    private const float Scatter = 4, BurstReach = 2.5f;
    private const float SuckSpeed = 300, ShortestSuck = 0.5f, LongestSuck = 1.5f;
    private const float LandingDistance = 0.5f;
    private const float IconSize = 84;

    /// <summary>A frame this long is the first after a scene load, and would skip the whole flight.</summary>
    private const float StalledFrame = 1;

    public float squashRate = 1;

    private Item item;
    private bool isForItemBuy;
    private Image icon = null!;
    private CanvasGroup group = null!;
    private ShopItemCard? targetCard;
    private Vector2 start, turningPoint, itemsLandingPad;
    private float time, delay;

    /// <summary>Sends one icon on its way: what <see cref="IRewardView.FlyItem"/> asks for.</summary>
    public static void Launch(Item item, float delay, bool isForItemBuy) =>
        Assets.Get<Template>(TemplateKey).Instantiate<ItemRewardEffect>().Init(item, delay, isForItemBuy);

    public void Init(Item item, float delay, bool isForItemBuy)
    {
        (this.item, this.delay, this.isForItemBuy) = (item, delay, isForItemBuy);
        var canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.FlyingItems, Node);
        canvas.CatchesPointer = false;
        group = canvas.Node.Add(new CanvasGroup { Alpha = 0 });
        icon = canvas.AddImage("Icon").KeepAspect().Square(IconSize).Hidden();
        icon.Sprite = InventoryController.GetItemData(item)?.image;

        // Done before the next line, which converts a screen point through this canvas's box.
        canvas.Rebuild();
        // With no pad found, the icon heads for the screen point (0, 0).
        itemsLandingPad = canvas.Box.FromScreen(FindLandingPad()?.Box.ScreenCenter ?? Vector2.Zero);
        icon.Box.Offset = start = Scatter * AnyDirection();
        // A random value of 0.5 gives a burst of 2.5 * (20 + 100 * 0.5) = 175 units, in a
        // direction drawn separately from that of the start.
        turningPoint = start + BurstReach * (GemSpeedMultiplier + GemSpeedVariation * Rng.Cosmetic.Value) * AnyDirection();
    }

    protected override void OnFrame()
    {
        // Time stands still during the delay, so the group stays transparent until the flight
        // begins. It is opaque at a flight time of 0.5, which a bought item reaches in 0.25
        // seconds because its time runs double.
        group.Alpha = Maths.Clamp01(2 * time);
        if (Time.RealDelta > StalledFrame) return;

        // A delay of 0 still spends one frame here: it drops below zero, the icon is revealed, and
        // movement starts on the next frame.
        if (delay >= 0)
        {
            delay -= Time.RealDelta;
            icon.Node.SetActive(delay <= 0);
            return;
        }

        time += isForItemBuy ? 2 * Time.RealDelta : Time.RealDelta;
        // The power of 0.2 makes the burst shoot out and then linger: after a tenth of the phase
        // the icon has covered about 63% of the way.
        if (time > TimeForSuckToKickIn) SuckIn();
        else icon.Box.Offset = Vector2.Lerp(start, turningPoint, MathF.Pow(time / TimeForSuckToKickIn, 0.2f));

        if (Vector2.Distance(icon.Box.Offset, itemsLandingPad) < LandingDistance) Land();
    }

    private static Vector2 AnyDirection()
    {
        var (sine, cosine) = MathF.SinCos(Rng.Cosmetic.Range(0, MathF.Tau));
        return new Vector2(cosine, sine);
    }

    /// <summary>The item's card in the shop, else its button in battle, else whatever is tagged as a pad.</summary>
    private Node? FindLandingPad()
    {
        // The lookup finds a card for chests too, as ItemShop files each chest type under its one
        // chest card.
        if (ItemShop.Instance?.ItemToButtons.GetValueOrDefault(item) is { Node.IsActive: true } card)
        {
            targetCard = card;
            return card.Node;
        }

        if (Shop.Instance is null && HudInventory.Instance.OrNull() is { } bar && bar.IsOpen()
            && bar.ItemToButtons.GetValueOrDefault(item) is { Node.IsActive: true } button)
        {
            return button.Node;
        }

        return Scenes.FindTagged(PadTag) ?? Scenes.FindTagged("gemsLandingPad");
    }

    private void SuckIn()
    {
        // A distance of 300 units takes 1 second; 90 units would take 0.3 and is raised to 0.5,
        // while 600 would take 2 and is cut to 1.5.
        var seconds = Math.Clamp(Vector2.Distance(turningPoint, itemsLandingPad) / SuckSpeed, ShortestSuck, LongestSuck);
        // The fourth power starts slowly and ends fast: at half the time only 1/16 of the way is
        // done. The clamp makes the last place the pad itself, so the landing test in OnFrame is
        // met.
        var place = Vector2.Lerp(turningPoint, itemsLandingPad, MathF.Pow(Maths.Clamp01((time - TimeForSuckToKickIn) / seconds), 4));
        var step = place - icon.Box.Offset;
        icon.Box.Offset = place;
        // The icon is deformed by its movement in this frame: a step of (0.1, -0.2) at rate 1
        // gives a scale of (1.2, 1.1).
        icon.Node.LocalScale = new Vector3(1 - squashRate * step.Y, 1 + squashRate * step.X, 1);
    }

    private void Land()
    {
        // Stops OnFrame first, so that the count cannot be raised twice for one icon.
        Enabled = false;
        // Set only when the pad was a shop card. The card is checked again because the shop may
        // have closed during the flight.
        targetCard.OrNull()?.boughtItemAnimator.SetTrigger(ShopItemCard.ItemArrive);
        SoundManager.PlaySoundUserInterface("GemDestroy");
        ShopPresenter.DisplayInventoryIncrement(item);
        Node.Destroy();
    }
}
