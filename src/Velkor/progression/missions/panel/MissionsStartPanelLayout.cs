/*
 * Builds the mission popup and hands its labels, crowns and menu to a MissionsStartPanel, which
 * fills them on Open. The picture is the one part the panel does not know of: it is redrawn here
 * through the panel's Opened event. Each drawing clears the window, sets up the mission's
 * landscape and places one figure for each army.
 */
namespace Velkor.UserInterface;

public static class MissionsStartPanelLayout
{
    /// <summary>
    /// The panel finds these places by searching its children, and their order decides which line
    /// each one gets.
    /// </summary>
    private const int BulletSlots = 5;
    private const float Width = 940, PictureWidth = 280, BriefingWidth = 556, BriefingHeight = 280;
    private const float PictureZoom = 54;

    public static MissionsStartPanel Build(SceneObject parent)
    {
        var panel = new MissionsStartPanel();
        // The panel's menuController is set only after the popup exists, so the closing action
        // reads it when pressed and not now.
        var popup = parent.AddPopup("Start Panel", "Mission", () => panel.menuController.Close(), Width);
        popup.Node.Add(panel);
        (panel.title, panel.menuController) = (popup.Title!, MenuController.AddTo(popup));
        panel.title.Style = Theme.Caption with { Size = 31 };

        var story = popup.Body.AddBox("Story").Row(Theme.Gap, stretch: true);
        var picture = story.AddImage("Picture", "ui/well").PassThrough().Sized(PictureWidth).AddBox("Window").Fill(4);
        panel.Opened += mission => ShowBattlefield(picture, mission);
        AddBriefing(panel, story);

        var choices = popup.Body.AddBox("Difficulties").Row(Theme.Gap);
        (panel.normalCompleted, panel.normalCrownShadow) = AddChoice(choices, "Normal", "crown-bronze", panel.StartNormal, Tone.Amber);
        (panel.hardCompleted, panel.hardCrownShadow) = AddChoice(choices, "Hard", "crown-silver", panel.StartHard, Tone.Plum);
        (panel.insaneCompleted, panel.insaneCrownShadow) = AddChoice(choices, "Insane", "crown", panel.StartInsane, Tone.Crimson);
        return panel;
    }

    private static void AddBriefing(MissionsStartPanel panel, Node story)
    {
        var sheet = story.AddParchment("Briefing").Column(Theme.SmallGap, padding: (38, 28, 38, 32), Align.Center, stretch: true);
        sheet.Sized(BriefingWidth).AtLeast(height: BriefingHeight);
        panel.missionName = sheet.AddLine("Name", Theme.ParchmentHeading with { Size = 34 });

        var goal = sheet.AddBox("Goal").Row(Theme.SmallGap, align: Align.Left);
        goal.AddIcon("target", Theme.Icon);
        var plain = Theme.Entry with { Size = 21 };
        // The two side paddings of 38 take 76 of the width, and a further 48 is left for the icon
        // and the gap: 556 - 124 = 432.
        panel.objective = goal.AddLabel("Objective", plain with { Font = "lato-black", Size = 24 }).Sized(BriefingWidth - 124);
        sheet.AddDivider(BriefingWidth - 76);

        for (var slot = 0; slot < BulletSlots; slot++)
        {
            var line = sheet.AddLabel("Bullet", plain);
            line.Node.Add(new StartMissionBulletPointDescription { text = line });
        }
        panel.date = sheet.AddLine("Date", plain with { Size = 15, Align = TextAlign.Right });
    }

    private static (Node Crown, Node EmptyPlace) AddChoice(Node choices, string difficulty, string crown, Action start, Tone tone)
    {
        var choice = choices.AddImage($"{difficulty} Crown", "ui/card").Column(Theme.TinyGap, padding: (18, 14, 18, 20));
        var won = choice.AddIcon(crown, 76).Node;
        var empty = choice.AddIcon("crown-empty", 76).Node;
        choice.AddTextButton(difficulty, difficulty, start, tone, "sword").Sized(237);
        return (won, empty);
    }

    /// <summary>The mission's country, with a figure of the kind that each side has most strength in.</summary>
    private static void ShowBattlefield(Node window, MissionLevelDataCache mission)
    {
        // The panel is reused, so the last mission's scene has to go first. A mission without a
        // landscape then leaves the window empty.
        window.DestroyChildren();
        if (mission.Battle.landscape is not { } landscape) return;

        var stage = window.AddDiorama(landscape.Key, PictureZoom, new Vector2(0, -2.1f));
        AddChampion(stage, mission.Battle.enemyTeam, new Vector2(1.35f, -3.8f), isEnemy: true);
        AddChampion(stage, mission.Battle.friendlyTeam, new Vector2(-1.35f, -4.2f), isEnemy: false);
    }

    private static void AddChampion(Node stage, Level.TeamVariables side, Vector2 place, bool isEnemy)
    {
        // Units present at the start and those of all spawn groups count alike, once for each time
        // they are listed. Entries that yield no Unit are dropped.
        var army = side.startingUnits.Concat(side.spawnGroups.SelectMany(group => group.units)).Select(Unit.GetUnitData).OfType<Unit>();
        // Health is summed by kind, so numbers can outweigh size: ten units of 50 make 500 and
        // beat a single one of 300. An empty army gives null, and no figure is drawn.
        var champion = army.GroupBy(unit => unit).MaxBy(kind => kind.Sum(unit => unit.maxHealth))?.Key;
        if (champion?.Node.GetInChildren<Skeleton>(includeInactive: true) is not { } figure) return;

        stage.AddActor(figure.Rig.Key, figure.StartAnimation, place.X, place.Y, isEnemy);
    }
}
