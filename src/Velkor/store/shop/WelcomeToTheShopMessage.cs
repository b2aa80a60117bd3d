/*
 * Greets a player, gives gems at a press of OK and then takes itself away. AddTo builds the bubble
 * and its animation, and OnStart hides it all if the seen key is already 1. GiveGems starts a
 * small state machine that OnFixedStep drives: Wait does nothing, ChangeText swaps the texts after
 * half a second, and Close hides the node four seconds later.
 */
namespace Velkor.UserInterface;

/// <summary>The shopkeeper's greeting and gift. It counts fixed steps, so it has no place over a paused battle.</summary>
public sealed class WelcomeToTheShopMessage : Component
{
    public const string SeenKey = "hasSeenShopWelcome";
    public const int Gift = 40;

    private const string Popin = "Popin";
    private const float ChangeTextSeconds = 0.5f, BackSeconds = 0.8f, CloseSeconds = 4;

    private Node message = null!, hereAreSomeGemsMessage = null!, okButton = null!, fade = null!;
    private Animator popin = null!;
    private Step step;
    private float timeInState;

    private enum Step { Wait, ChangeText, Close }

    /// <summary>Adds the greeting to the shop's first tab, with the tail of its bubble at the shopkeeper's mouth.</summary>
    public static void AddTo(Node stall, Vector2 mouth)
    {
        var node = stall.AddBox("Welcome").Fill();
        var welcome = node.Add<WelcomeToTheShopMessage>();
        welcome.fade = node.AddImage("Fade").Tinted(Theme.Shade).Fill(-ShopLayout.Overhang).Node;

        var bubble = node.AddImage("Bubble", "ui/speech").Sized(520).AtLeast(height: 120).Node;
        bubble.Column(Theme.Gap, padding: (30, 24, 30, 42), Align.Center);
        bubble.Anchor(Align.Center, mouth.X, mouth.Y).Pivot(Align.BottomLeft);
        var style = Theme.ParchmentBody with { Size = 25 };
        welcome.message = bubble.AddText("Shop/WELCOME", style).Node;
        welcome.hereAreSomeGemsMessage = bubble.AddText("Shop/WELCOME_GIFT", style).Hidden().Node;
        welcome.okButton = bubble.AddTextButton("OK", "Shop/WELCOME_OK", welcome.GiveGems, Tone.Amber).Node;

        // The bubble shrinks to nothing by 0.15 s, stays so until 0.5 s and is full size again at
        // 0.8 s. ChangeTextSeconds also times the swap of texts in OnFixedStep, so that it falls
        // when the bubble is at its smallest.
        var away = new Motion(BackSeconds)
            .Keys(bubble.SetScale, new(0, 1, Ease.InQuad), new(0.15f, 0), new(ChangeTextSeconds, 0, Ease.OutBack), new(BackSeconds, 1));
        welcome.popin = bubble.Add(new Animator { Unscaled = true }).AddState("Resting").AddState(Popin, away).OnTrigger(Popin, to: Popin);
    }

    public void GiveGems()
    {
        GemController.GiveGems(Gift);
        // Gone at the first press, so that the gift is not given twice.
        okButton.SetActive(false);
        fade.SetActive(false);
        popin.SetTrigger(Popin);
        Prefs.SetInt(SeenKey, 1);
        Prefs.Flush();
        Enter(Step.ChangeText);
    }

    protected override void OnStart() => Node.SetActive(Prefs.GetInt(SeenKey) != 1);

    protected override void OnFixedStep()
    {
        if (step == Step.ChangeText && timeInState > ChangeTextSeconds)
        {
            message.SetActive(false);
            hereAreSomeGemsMessage.SetActive(true);
            Enter(Step.Close);
        }
        else if (step == Step.Close && timeInState > CloseSeconds)
        {
            Node.SetActive(false);
            Enter(Step.Wait);
        }
        // Added after the tests, so a state just entered has one step's time on it at the next
        // test.
        timeInState += Time.RealDelta;
    }

    private void Enter(Step next) => (step, timeInState) = (next, 0);
}
