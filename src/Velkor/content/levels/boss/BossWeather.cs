namespace Velkor.Game.Levels;

/// <summary>What the boss's roar does to the country: the sky burns, ash falls, and embers rise from the hills.</summary>
internal static class BossWeather
{
    /// <summary>The trigger of the middle layer's animator.</summary>
    public const string Embers = "EndBossParticles";

    /// <summary>The trigger of the background's animator.</summary>
    public const string BurningSky = "EndBossParticles2";

    private const float TurningSeconds = 1.2f;

    /// <summary>Over the ground's own trees and rocks, but behind the armies.</summary>
    private const int EmbersOrder = -2500;

    private const int AshOrder = 1000;

    private static readonly Color HillGlow = Color.Hex("#d9806e");
    private static readonly Color SkyGlow = Color.Hex("#ff7a52");

    public static void Prepare(Node middleground, Node background)
    {
        AddTurn(middleground, Embers, HillGlow, new Particles("boss-embers") { SortingLayer = SortingLayer.Stage, Order = EmbersOrder });
        AddTurn(background, BurningSky, SkyGlow, new Particles("boss-ash") { SortingLayer = SortingLayer.Background, Order = AshOrder });
    }

    private static void AddTurn(Node layer, string trigger, Color glow, Particles weather)
    {
        var pieces = layer.GetAllInChildren<SpriteRenderer>();
        layer.AddChild("Weather").Hidden().Add(weather);
        var turn = new Motion(TurningSeconds).Switch(0, weather.Node, true).Value(Redden, 0, 1);
        layer.Add(new Animator()).AddState("Calm").AddState("Burning", turn).OnTrigger(trigger, to: "Burning");

        void Redden(float share)
        {
            foreach (var piece in pieces) piece.Tint = Color.Lerp(Color.White, glow, share);
        }
    }
}
