/*
 * Builds the hidden screen that presents unlocked units: a shade with the UnitUnlocked component,
 * and a stage with rays, ribbon, button and one presentation for each unit type. All of them share
 * a single entrance motion, which is filled step by step and then given to the animator that the
 * component speeds up on taps.
 */
namespace Velkor.UserInterface;

internal static class UnitUnlockedLayout
{
    private const float FigureHeight = 330;
    private const float GiantHeight = 410;

    public static Node Build(Canvas canvas)
    {
        var shade = canvas.AddImage("UnitUnlocked").Tinted(Theme.Shade).Fill().Hidden().Node;
        var screen = shade.Add<UnitUnlocked>();
        var stage = shade.AddBox("Stage").Sized(1000, 660);
        stage.AddRays(Theme.Gold, 760).Anchor(Align.Center, -240, 0);

        var ribbon = stage.AddRibbon("Ribbon", "Unlock/TITLE", Tone.Teal).Node.Parent!.Anchor(Align.Top);
        var next = stage.AddTextButton("Continue", "Result/CONTINUE", screen.Close, Tone.Amber).PressedByBack().Node;
        next.Anchor(Align.Bottom).AtLeast(width: 260);

        var entrance = new Motion(1.8f).Scale(ribbon, 0, 1, Ease.OutBack, end: 0.35f).Scale(next, 0, 1, Ease.OutBack, start: 1.5f);
        // Covers each enum value, so whatever unit is queued, OnEnabled has a presentation to
        // show.
        foreach (var unit in Enum.GetValues<UnitUnlocked.UnitType>()) screen.presentations[unit] = AddPresentation(stage, unit, entrance);

        entrance.Call(0.3f, () => SoundManager.PlaySoundUserInterface("Trumpet"));
        // Unscaled, so that the entrance plays while game time stands still.
        screen.animatorsToSpeedUp = [shade.Add(new Animator { Unscaled = true }).AddState("Entrance", entrance)];
        return shade;
    }

    private static Node AddPresentation(Node stage, UnitUnlocked.UnitType unit, Motion entrance)
    {
        var presentation = stage.AddBox(unit.ToString()).Fill();
        var stand = presentation.AddBox("Stand").Anchor(Align.Center, -240, -190);
        // VIVEDEDUVO falls to the last arm; a new unit type without an arm of its own would get
        // the same figure and sword.
        var (type, icon) = unit switch
        {
            UnitUnlocked.UnitType.ARCHER => (Unit.Type.ARCHER, "bow"),
            UnitUnlocked.UnitType.CASTLE_ARCHER => (Unit.Type.CASTLE_ARCHER, "garrison"),
            UnitUnlocked.UnitType.DARIVIVA => (Unit.Type.DARIVIVA, "spear"),
            UnitUnlocked.UnitType.RERIRARI => (Unit.Type.RERIRARI, "bolt"),
            UnitUnlocked.UnitType.GIANT => (Unit.Type.GIANT, "boot"),
            _ => (Unit.Type.VIVEDEDUVO, "sword"),
        };
        stand.AddFigure(type, type == Unit.Type.GIANT ? GiantHeight : FigureHeight);

        var sheet = presentation.AddParchment("Sheet").Anchor(Align.Center, 230, 0).Sized(width: 480);
        sheet.AddIcon(icon, Theme.LargeIcon);
        // The terms come from the enum name: GIANT reads Unlock/GIANT and Unlock/GIANT_TEXT, so
        // renaming a value changes the terms it needs.
        sheet.AddText($"Unlock/{unit}", Theme.ParchmentHeading with { Size = 38 });
        sheet.AddDivider(300);
        sheet.AddText($"Unlock/{unit}_TEXT", Theme.ParchmentBody);

        // The figure grows from 0.3 to 0.8 and the sheet from 0.8 to 1.2, so both are in place
        // before the button starts at 1.5.
        entrance.Scale(stand, 0, 1, Ease.OutBack, start: 0.3f, end: 0.8f).Scale(sheet, 0, 1, Ease.OutBack, start: 0.8f, end: 1.2f);
        return presentation;
    }
}
