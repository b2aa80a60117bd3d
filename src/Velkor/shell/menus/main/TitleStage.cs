namespace Velkor.UserInterface.Menus;

/// <summary>Velkor's camp at dusk, behind the title: the owl, a miner at work, the army at ease, and a patrol on the road.</summary>
internal static class TitleStage
{
    private const float RoadEnd = 14;
    private const float RunSpeed = 1.4f;

    public static void Build()
    {
        Kit.CreateBackdrop("dusk");
        var stage = new Node("Camp");
        stage.AddProp("buildings/castle", -9.4f, -3.3f, order: -200);
        stage.AddProp("buildings/wall", -9.4f, -3.3f, order: -199);
        stage.AddCrownedStatue(-5.3f, -3.1f, 1.1f);
        stage.AddGoldMine(-4.7f, -4.5f);
        stage.AddActor("miner", "Miner-Mine", -5.9f, -4.55f).Wearing(("weapon", "pick-2"), ("bag", "bag-2"));

        // The company keeps clear of the buttons in the middle and fits a square screen; the last three fill wider ones.
        stage.AddIdler("giant", 5.1f, -3.05f).Wearing(("weapon", "club-2")).Turned();
        stage.AddIdler("rerirari", 6.6f, -3.3f).Wearing(("weapon", "staff-3"), ("helm", "hat-3")).Turned();
        stage.AddIdler("vivededuvo", 3.95f, -4.45f).Wearing(("weapon", "sword-3"), ("helm", "helm-3")).Turned();
        stage.AddIdler("dariviva", 5.2f, -4.6f).Wearing(("weapon", "spear-3"), ("helm", "helm-3"), ("Arrow1", "shield-3")).Turned();
        stage.AddIdler("archer", 6.35f, -4.5f).Turned();
        stage.AddIdler("dariviva", 7.9f, -3.6f).Turned();
        stage.AddIdler("vivededuvo", 8.6f, -4.55f).Turned();
        stage.AddIdler("archer", 10.1f, -4.1f).Turned();

        AddShakablePine(stage, 2.9f, -2.85f);

        AddPatrol(stage, "dariviva", -2.5f, headStart: 11);
        AddPatrol(stage, "vivededuvo", -2.55f, headStart: 10);
        AddPatrol(stage, "archer", -2.5f, headStart: 9);
    }

    /// <summary>A pine with a gift at its foot, which rocks when tapped and, tapped often enough, gives the gift.</summary>
    private static void AddShakablePine(Node stage, float x, float y)
    {
        var pine = stage.AddProp("landscape/pine", x, y, 0.8f).Node;
        stage.AddProp("icons/gift", x + 0.55f, y + 0.1f, 0.5f, order: 1);
        pine.Add(new Animator()
            .AddState("Still")
            .AddState(ShakableEasterEgg.ShakeTrigger, new Motion(0.5f).Keys(
                angle => pine.LocalAngle = angle, new(0, 0), new(0.1f, 6), new(0.22f, -5), new(0.34f, 3), new(0.5f, 0)), then: "Still")
            .OnTrigger(ShakableEasterEgg.ShakeTrigger, to: ShakableEasterEgg.ShakeTrigger));
        var egg = pine.Add<ShakableEasterEgg>();

        var canvas = Canvas.CreateInWorld("Tap", pine);
        canvas.AddBox("Branches").Anchor(Align.Bottom, 0, 0, 200, 340).Add<PointerArea>().Pressed += _ => egg.Shake();
    }

    private static void AddPatrol(Node stage, string rig, float y, float headStart)
    {
        var (left, right) = (stage.AddChild("From").At(-RoadEnd, y), stage.AddChild("To").At(RoadEnd, y));
        stage.AddActor(rig, $"{Tableau.AnimationPrefix(rig)}-Run", left.X, y).Node
            .Add(new MoveUnitAcrossMenu { left = left, right = right, walkSpeed = RunSpeed, delay = -headStart, repeatAfter = 6 });
    }
}
