namespace Velkor.UserInterface;

/// <summary>Makes a gem counter swell a little as each gem lands in it.</summary>
public sealed class GemRewardGemPulser : Component
{
    public const string PulseTrigger = "Pulse";

    public Animator? animator;

    public void Pulse() => animator?.SetTrigger(PulseTrigger);

    /// <summary>Gives a counter the swell.</summary>
    public static GemRewardGemPulser AddTo(Node counter)
    {
        var animator = counter.Add(new Animator { Unscaled = true })
            .AddState("Resting")
            .AddState(PulseTrigger, new Motion(0.12f).Pulse(counter, 1.12f), then: "Resting")
            .OnTrigger(PulseTrigger, to: PulseTrigger);
        return counter.Add(new GemRewardGemPulser { animator = animator });
    }
}
